global using VarnelApp.Engine;
