// What every folder of the client may use: the engine, the wire, and the layers beneath the kit. The kit and the features are
// imported by the files that use them, so that a file's usings show where it reaches.
global using System.Numerics;
global using Brim.Client.Content;
global using Brim.Client.Content.Catalogue;
global using Brim.Client.Content.Localization;
global using Brim.Client.Content.Sound;
global using Brim.Client.Core;
global using Brim.Client.Core.AGUtils;
global using Brim.Client.Core.Model;
global using Brim.Client.Core.Seams;
global using Brim.Client.Server;
global using Brim.Platform;
global using Brim.Platform.Assets;
global using Brim.Platform.Assets.Templates;
global using Brim.Platform.Drawing;
global using Brim.Platform.Routines;
global using Brim.Platform.Scenes;
global using Brim.Platform.Text;
global using Brim.Platform.Tweens;
global using Brim.Platform.UI;
global using Brim.Protocol;
