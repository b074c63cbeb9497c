using Brickplan.Desktop;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (ArgumentException failure)
{
    Console.Error.WriteLine($"brickplan: {failure.Message}");
    Console.Error.WriteLine("usage: brickplan [--headless --script FILE] [--data-dir DIR] [--screen WxH] [--start loading]");
    return 2;
}

if (options.Headless)
    return HeadlessRun.Run(options, Console.Out, Console.Error);

return Brickplan.Desktop.Window.WindowHost.Run(options, Console.Out, Console.Error);
