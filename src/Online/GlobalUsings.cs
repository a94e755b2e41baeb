global using VarnelApp.Engine;
global using VarnelApp.Protocol;
