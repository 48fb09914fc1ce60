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
if (settings.AppId.Length == 0 || settings.AppSecret.Length == 0)
    Console.Error.WriteLine("No app id or app secret is configured (settings file or MINTFLOOR_TELEMETRY_APP_ID / _APP_SECRET): every request will be refused.");
// A service that answered 200 for records it cannot keep would make clients forget them.
using var records = options.RecordsFile is null ? RecordStore.InMemory() : RecordStore.Open(options.RecordsFile, out problem);
if (records is null)
{
    Console.Error.WriteLine(problem);
    return 1;
}
CollectorServer server;
try
{
    server = await CollectorServer.StartAsync(options, settings, records);
}
catch (IOException e)
{
    Console.Error.WriteLine($"Cannot listen on 127.0.0.1:{options.Port}: {e.Message}");
    return 1;
}
await using var running = server;
Console.WriteLine($"Collector listening on {server.Origin} ({settings}); records page: {server.Origin}/");
Console.WriteLine(records.FilePath is { } file ? $"Records are appended to {file}" : "Records are kept in memory only");
Console.WriteLine("Press Ctrl+C to stop.");
await server.WaitForShutdownAsync();
return 0;
