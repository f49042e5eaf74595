using Brim.Desktop;
using Brim.Platform;
using Brim.Platform.Assets.Pictures;

NativeHeap.ReturnLargeBlocks();
return PictureWorker.ServeOrRun(args, () => CommandLine.Run(args, options => DesktopGame.Play(options)));
