/*
 * Hands the arguments to GameCommandLine and exits with its result.
 */
using Roost;

return GameCommandLine.Run(args);
