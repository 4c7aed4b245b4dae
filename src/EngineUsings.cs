global using Longshot.Engine;
global using Longshot.Engine.Platform;
