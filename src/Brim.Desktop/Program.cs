using Brim.Desktop;

return CommandLine.Run(args, options => DesktopGame.Play(options));
