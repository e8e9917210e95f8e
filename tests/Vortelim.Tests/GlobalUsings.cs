global using System.Numerics;
global using Vortelim.Engine;
global using Object = Vortelim.Engine.Object;
global using Random = Vortelim.Engine.Random;
global using Color = Vortelim.Engine.Color;
global using Vortelim.Game.Tests;   // the game's test world, shared with the game's tests
