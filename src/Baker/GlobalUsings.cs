global using System.Numerics;
global using Hollowmere.Baker.Drawing;
global using Hollowmere.Baker.Families;
global using Hollowmere.Baker.Modelling;
global using SkiaSharp;
global using static System.MathF;
global using static Hollowmere.Baker.Drawing.Paints;
global using static Hollowmere.Baker.Drawing.Palette;
global using static Hollowmere.Baker.Drawing.Shapes;
