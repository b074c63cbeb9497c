/*
 * Parses the arguments, then lets a headless run or the window supply the exit code.
 */
using Brickplan.Desktop;

StartTimes.Mark("main");
AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (ArgumentException failure)
{
    Console.Error.WriteLine($"brickplan: {failure.Message}");
    Console.Error.WriteLine("usage: brickplan [--headless --script FILE] [--data-dir DIR] [--screen WxH] [--start loading] [--read-only]");
    return 2;
}

// Only I/O and access failures become exit code 2 here; any other exception, even an
// ArgumentException, leaves the program unhandled.
try
{
    return options.Headless
        ? HeadlessRun.Run(options, Console.Out, Console.Error)
        : Brickplan.Desktop.Window.WindowHost.Run(options, Console.Out, Console.Error);
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"brickplan: {failure.Message}");
    return 2;
}
