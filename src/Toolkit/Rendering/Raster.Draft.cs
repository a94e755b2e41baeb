namespace VarnelApp.Toolkit;

internal sealed partial class Raster
{
    /// <summary>
    /// A picture that a painter detached from its graphic paints on another thread. Its pixels are made, and the picture is
    /// finished, on the thread that keeps the pictures: memory taken on a painting thread comes from an allocator of that
    /// thread's own, which keeps it from the system long after the pictures are gone.
    /// </summary>
    public sealed class Draft
    {
        private readonly RasterSpec _spec;
        private readonly SKRectI _area;
        private readonly Vector2 _density;
        private readonly SKBitmap _pixels;
        private readonly Task _painting;

        public Draft(SKRect bounds, Painter painter, RasterSpec spec, PaintingThread thread)
        {
            (_spec, (_area, _density)) = (spec, Place(bounds, spec));
            var (area, density, pixels) = (_area, _density, _pixels = Blank(_area.Size));
            _painting = thread.Run(() =>
            {
                try
                {
                    using var canvas = new SKCanvas(pixels);
                    canvas.Clear();
                    Lay(canvas, area, density, painter, spec.Size);
                }
                catch
                {
                    // Nothing will be made of them, and a failure may wait long for a frame to report it.
                    pixels.Dispose();
                    throw;
                }
            });
        }

        public bool IsPainted => _painting.IsCompletedSuccessfully;

        public bool IsDone => _painting.IsCompleted;

        /// <summary>
        /// Waits for the painting and makes the picture of it, once. Null if the painter failed: the caller paints the graphic
        /// itself, where the failure is reported.
        /// </summary>
        public Raster? Finish()
        {
            try
            {
                _painting.Wait();
                return new Raster(_spec, _area, _density, _pixels);
            }
            catch (AggregateException)
            {
                return null;
            }
            finally
            {
                _pixels.Dispose();
            }
        }
    }
}
