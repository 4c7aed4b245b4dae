// The namespaces that the game, its content and its tests see everywhere.
global using Veltrane.Quarn;
global using Game.Scripts.ScriptableConfigs;
global using Orvik;
global using Veltrane.Autogen;
global using Veltrane.Quarn.Core;
