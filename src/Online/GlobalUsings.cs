global using VarnelAdv;
global using VarnelApp.Engine;
global using VarnelApp.Foundation;
global using VarnelApp.Protocol;
global using VarnelApp.Simulation;
