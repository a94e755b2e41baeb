/*
 * Sizes and places children one after another along one axis, and each on its own across it.
 * Measure reports what the children need together, while Arrange divides the room there is. Both
 * take the children's sizes from Wishes and combine them in Total, so the measured and the
 * arranged lengths follow the same sums.
 */
namespace VarnelApp.Toolkit;

/// <summary>
/// A row or a column. Children get their preferred length; when room is short they shrink towards their minimum,
/// and the flexible ones share what is left over.
/// </summary>
public sealed class LinearLayout(Axis direction) : LayoutGroup
{
    public Axis Direction => direction;

    public float Spacing { get; set => Set(ref field, value, Change.Layout); }

    /// <summary>Children without a fixed size fill the group's breadth.</summary>
    public bool StretchChildren { get; set => Set(ref field, value, Change.Layout); } = true;

    public override LayoutSize Measure(Axis axis)
    {
        var total = Total(Wishes(Items(), axis), axis);
        var padding = Padding.Total.On(axis);
        // Without flexible children this gives -1, not 0: a linear layout around this one may
        // stretch a negative value across its direction, but not a zero.
        return new LayoutSize(total.Min + padding, total.Preferred + padding, total.Flexible > 0 ? total.Flexible : -1);
    }

    protected override void Arrange(Axis axis)
    {
        var items = Items();
        var wishes = Wishes(items, axis);
        var room = InnerLength(axis);
        if (axis != direction)
        {
            foreach (var (item, wish) in items.Zip(wishes))
            {
                var fills = wish.Flexible > 0 || (wish.Flexible < 0 && StretchChildren);
                // The minimum wins over the room, so a child may stick out.
                var breadth = Math.Max(wish.Min, fills ? room : Math.Min(wish.Preferred, room));
                Place(item, axis, AlignedStart(axis, breadth), breadth);
            }

            return;
        }

        var total = Total(wishes, axis);
        var give = total.Preferred - total.Min;
        // With a minimum of 100, a preferred 300 and room for 200, half is granted: a child of 40
        // to 120 gets 80. Below the minimum the clamp gives 0 and the children overflow.
        var granted = give > 0 ? Math.Clamp((room - total.Min) / give, 0, 1) : 1;
        var share = total.Flexible > 0 ? Math.Max(room - total.Preferred, 0) / total.Flexible : 0;
        // The length used, gaps included, since Total counts them. Once flexible children share
        // spare room it equals the room, and alignment shifts nothing.
        var position = AlignedStart(axis, total.Min + (give * granted) + (share * total.Flexible));
        foreach (var (item, wish) in items.Zip(wishes))
        {
            var length = float.Lerp(wish.Min, wish.Preferred, granted) + (share * Math.Max(wish.Flexible, 0));
            Place(item, axis, position, length);
            position += length + Spacing;
        }
    }

    private static List<LayoutSize> Wishes(List<RectTransform> items, Axis axis) => items.ConvertAll(item =>
    {
        var wish = item.Measure(axis);
        // Flexible keeps its sign, which Arrange reads.
        return wish with { Min = Math.Max(wish.Min, 0), Preferred = Math.Max(wish.Preferred, 0) };
    });

    private LayoutSize Total(List<LayoutSize> wishes, Axis axis)
    {
        var gaps = axis == direction ? Spacing * Math.Max(wishes.Count - 1, 0) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        foreach (var wish in wishes)
        {
            (min, preferred, flexible) = axis == direction
                ? (min + wish.Min, preferred + wish.Preferred, flexible + Math.Max(wish.Flexible, 0))
                : (Math.Max(min, wish.Min), Math.Max(preferred, wish.Preferred), Math.Max(flexible, wish.Flexible));
        }

        return new LayoutSize(min, preferred, flexible);
    }
}
