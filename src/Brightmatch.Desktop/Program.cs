/*
 * Passes the command line to the game host, whose result becomes the process's exit code.
 */
using Brightmatch.Desktop.Host;

return GameHost.Run(args);
