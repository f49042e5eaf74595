using Brim.Desktop;
using Brim.Platform.Assets.Pictures;

return PictureWorker.ServeOr(args, () => CommandLine.Run(args, options => DesktopGame.Play(options)));
