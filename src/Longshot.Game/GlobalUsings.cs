// The namespaces that the game, its content and its tests see everywhere.
global using Veltrane.Quarn;
