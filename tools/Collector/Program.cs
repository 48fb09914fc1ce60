using MintFloor.Collector;

var options = CollectorOptions.Parse(args, out var problem);
if (options is null)
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(CollectorOptions.Usage);
    return 2;
}
CollectorSettings settings;
try
{
    settings = CollectorSettings.Load(options.SettingsFile);
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
await using var server = await CollectorServer.StartAsync(options, settings);
Console.WriteLine($"Collector listening on {server.Origin} ({settings}); records page: {server.Origin}/");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.TrySetResult();
};
await stop.Task;
return 0;
