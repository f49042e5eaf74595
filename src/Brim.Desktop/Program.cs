/*
 * Gives PictureWorker the arguments first, with the game as its callback.
 */
using Brim.Desktop;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;

NativeHeap.ReturnLargeBlocks();
return PictureWorker.ServeOrRun(args, () => CommandLine.Run(args, options => DesktopGame.Play(options)));
