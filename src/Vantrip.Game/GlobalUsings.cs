// The engine's vocabulary, available to every game file.
global using System.Numerics;
global using Vantrip.Engine.Content;
global using Vantrip.Engine.Core;
global using Vantrip.Engine.Diagnostics;
global using Vantrip.Engine.Mathematics;
global using Vantrip.Engine.Pointer;
global using Vantrip.Engine.Rendering;
global using Vantrip.Engine.Routines;
global using Vantrip.Engine.Scenes;
global using Vantrip.Engine.Storage;
global using Vantrip.Engine.Timing;
global using Color = Vantrip.Engine.Rendering.Color;
global using Debug = Vantrip.Engine.Diagnostics.Debug;
global using Random = Vantrip.Engine.Mathematics.Random;
