global using System.Numerics;
global using Vortelim.Engine;
global using Object = Vortelim.Engine.Object;
global using Random = Vortelim.Engine.Random;
global using Color = Vortelim.Engine.Color;
