using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// What the game may ask about the device and the app. Facts that change while running (battery,
/// network) are read on every call; the rest once. Each can be fixed through <see cref="DeviceOptions"/>.
/// </summary>
public sealed class DeviceFacts
{
    /// <summary>The data file holding the per-install device id.</summary>
    public const string IdFileName = "device_id";

    private readonly DeviceOptions _options;
    private readonly DataFiles _files;
    private readonly Logger _log;
    private readonly Lazy<string> _model;
    private readonly Lazy<SystemLanguage> _language;
    private string? _deviceId;

    internal DeviceFacts(DeviceOptions options, DataFiles files, Logger log)
    {
        _options = options;
        _files = files;
        _log = log;
        _model = new Lazy<string>(ReadModel);
        _language = new Lazy<SystemLanguage>(LanguageDetector.Detect);
        var entry = Assembly.GetEntryAssembly();
        identifier = options.AppIdentifier ?? entry?.GetName().Name ?? "app";
        productName = options.ProductName ?? entry?.GetName().Name ?? "app";
        version = options.AppVersion ?? VersionOf(entry) ?? "1.0.0";
        engineVersion = VersionOf(typeof(DeviceFacts).Assembly) ?? "1.0.0";
    }

    public string deviceModel => _options.DeviceModel ?? _model.Value;

    public string operatingSystem => _options.OperatingSystem ?? RuntimeInformation.OSDescription;

    /// <summary>A random id made on first use and kept in the data folder, so it stays the same for this install.</summary>
    public string deviceUniqueIdentifier => _deviceId ??= LoadOrCreateId();

    public SystemLanguage systemLanguage => _options.SystemLanguage ?? _language.Value;

    /// <summary>Charge from 0 to 1, or -1 when unknown.</summary>
    public float batteryLevel => _options.BatteryLevel ?? BatteryProbe.Read().Level;

    public BatteryStatus batteryStatus => _options.BatteryStatus ?? BatteryProbe.Read().Status;

    public NetworkReachability internetReachability => _options.InternetReachability ?? ProbeNetwork();

    public string identifier { get; }

    public string version { get; }

    public string productName { get; }

    public string engineVersion { get; }

    /// <summary>Opens an absolute http or https URL with the desktop's opener; anything else is logged and ignored.</summary>
    public void OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Write(LogType.Warning, $"OpenURL ignored '{url}': only absolute http and https links are opened.");
            return;
        }
        if (_options.UrlOpener is { } opener)
            opener(uri.AbsoluteUri);
        else if (DesktopOpener.Open(uri.AbsoluteUri) is string problem)
            _log.Write(LogType.Warning, $"OpenURL could not open '{uri.AbsoluteUri}': {problem}");
    }

    private string LoadOrCreateId()
    {
        if (_files.Exists(IdFileName) && _files.Read(IdFileName)?.Trim() is { } stored)
        {
            if (stored.Length == 32 && stored.All(char.IsAsciiHexDigitLower))
                return stored;
            _log.Write(LogType.Warning, $"The device id file '{IdFileName}' is damaged; a new device id is made.");
        }
        var id = Guid.NewGuid().ToString("N");
        _files.Write(IdFileName, id);
        return id;
    }

    private static string ReadModel()
    {
        const string dmiProduct = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(dmiProduct) && File.ReadAllText(dmiProduct).Trim() is { Length: > 0 } product)
                return product;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Falls through to the generic model name.
        }
        return OperatingSystem.IsMacOS() ? "Mac" : "PC";
    }

    private static NetworkReachability ProbeNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static string? VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? assembly?.GetName().Version?.ToString(3);
    }
}
