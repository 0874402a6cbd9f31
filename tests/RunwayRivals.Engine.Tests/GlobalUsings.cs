// The engine is one layer: every folder of it, as its callers see it.
global using RunwayRivals.Engine.Animation;
global using RunwayRivals.Engine.Assets;
global using RunwayRivals.Engine.Audio;
global using RunwayRivals.Engine.Diagnostics;
global using RunwayRivals.Engine.Graphics;
global using RunwayRivals.Engine.Hosting;
global using RunwayRivals.Engine.Hosting.Scripting;
global using RunwayRivals.Engine.Input;
global using RunwayRivals.Engine.Net;
global using RunwayRivals.Engine.Platform;
global using RunwayRivals.Engine.Scene;
global using RunwayRivals.Engine.Scene.Components;
global using RunwayRivals.Engine.Storage;
global using RunwayRivals.Engine.Timing;
global using RunwayRivals.Engine.Tweening;
