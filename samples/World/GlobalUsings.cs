global using SkiaSharp;
global using VarnelApp.Painting;
