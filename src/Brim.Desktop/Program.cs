using Brim.Desktop;
using Brim.Platform.Assets.Pictures;

return PictureWorker.ServeOrRun(args, () => CommandLine.Run(args, options => DesktopGame.Play(options)));
