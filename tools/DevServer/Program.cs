/*
 * Returns a flag's answer, 2 for refused arguments, or 0 after the server stops.
 */
using DevServer;

if (CommandLineFlags.Answer(args) is { } answered)
    return answered;

WebApplication app;
try
{
    app = DevServerApp.Build(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
app.Run();
return 0;
