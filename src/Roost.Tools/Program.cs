/*
 * Passes the arguments to ToolCommandLine; its result becomes the exit code.
 */
using Roost.Tools.Cli;

return ToolCommandLine.Run(args);
