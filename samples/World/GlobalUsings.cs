global using SkiaSharp;
global using VarnelAdv;
global using VarnelAdv.AuthModels;
global using VarnelApp.Painting;
