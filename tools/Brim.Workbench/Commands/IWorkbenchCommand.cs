using System.CommandLine;

namespace Brim.Workbench.Commands;

/// <summary>A command of the workbench. Every class that implements this is offered on the command line.</summary>
internal interface IWorkbenchCommand
{
    /// <summary>The command with its arguments and its action, which returns the exit code.</summary>
    Command Describe();
}
