global using System.Numerics;
global using Brim.Client.Core;
global using Brim.Platform;
global using Brim.Platform.Drawing;
global using Brim.Platform.Routines;
global using Brim.Platform.Scenes;
global using Brim.Platform.Tweens;
