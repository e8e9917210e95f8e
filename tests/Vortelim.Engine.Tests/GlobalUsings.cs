global using System.Numerics;
global using Object = Vortelim.Engine.Object;
