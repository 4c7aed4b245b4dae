global using Longshot.Engine;
global using Longshot.Engine.Platform;
global using Longshot.Engine.Rendering;
global using Longshot.Engine.Audio;
global using Longshot.Engine.Tweens;
global using Longshot.Engine.Particles;
global using Longshot.Engine.Animation;
