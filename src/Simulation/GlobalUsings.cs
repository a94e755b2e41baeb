global using System.Globalization;
global using VarnelAdv;
global using VarnelAdv.AuthModels;
global using VarnelApp.Content;
global using VarnelApp.Engine;
global using VarnelApp.Foundation;
