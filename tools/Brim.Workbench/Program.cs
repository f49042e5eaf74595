/*
 * Passes the arguments to PictureWorker.ServeOrRun with a callback that builds a root command from
 * the discovered workbench commands, parses them and returns the exit code.
 */
using System.CommandLine;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;
using Brim.Workbench;
using Brim.Workbench.Commands;

NativeHeap.ReturnLargeBlocks();
return PictureWorker.ServeOrRun(args, () =>
{
    var root = new RootCommand("Tools for those who work on Brim.");
    foreach (var command in Discovery.All<IWorkbenchCommand>())
        root.Add(command.Describe());
    return root.Parse(args).Invoke();
});
