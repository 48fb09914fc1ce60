/*
 * Covers the facts a game can ask about its device and app: the stored device id, values fixed
 * through host options, values read from the machine, the language behind a locale, and which
 * links may be opened. Most tests set up a HostFixture and read the static DeviceInfo and AppInfo,
 * which answer for that host. The id tests share a data folder between fixtures to stand for
 * restarts of one install. The language tests call LanguageDetector directly and need no host.
 */
using System.Globalization;
using Platform.Device;
using Platform.Logging;

namespace Platform.Tests.Device;

public class DeviceFactsTests
{
    [Fact]
    public void The_device_id_is_made_once_per_install_and_kept()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        string first;
        // Each fixture is disposed before the next one starts, so the second host on the same
        // folder can know the id only from disk.
        using (new HostFixture(dataFolder: folder.Path))
            first = DeviceInfo.deviceUniqueIdentifier;
        using (new HostFixture(dataFolder: folder.Path))
            Assert.Equal(first, DeviceInfo.deviceUniqueIdentifier);
        using (new HostFixture(dataFolder: other.Path))
            Assert.NotEqual(first, DeviceInfo.deviceUniqueIdentifier);

        Assert.Matches("^[0-9a-f]{32}$", first);
        // The file holds the bare id, with no line break or other text around it.
        Assert.Equal(first, File.ReadAllText(folder.File(DeviceFacts.IdFileName)));
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced_with_a_warning()
    {
        using var folder = new TempFolder();
        // This text isn't 32 lowercase hex digits, so it must not come back as the id.
        File.WriteAllText(folder.File(DeviceFacts.IdFileName), "../not an id");
        using var f = new HostFixture(dataFolder: folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", DeviceInfo.deviceUniqueIdentifier);
        // Single also fails on a second warning, so the damage is reported once, and the message
        // must name the file.
        Assert.Contains(DeviceFacts.IdFileName, Assert.Single(f.Log.Of(LogType.Warning)));
    }

    [Fact]
    public void Host_options_fix_the_facts_tests_depend_on()
    {
        // Each value differs from what a test machine would likely report, so a fact that skipped
        // the options would show.
        using var f = new HostFixture(device: new DeviceOptions
        {
            AppIdentifier = "com.example.floor",
            AppVersion = "2.3.4",
            ProductName = "Floor",
            DeviceModel = "Test Rig",
            OperatingSystem = "TestOS 1",
            SystemLanguage = SystemLanguage.Turkish,
            BatteryLevel = 0.5f,
            BatteryStatus = BatteryStatus.Charging,
            InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork,
        });

        Assert.Equal(("com.example.floor", "2.3.4", "Floor"), (AppInfo.identifier, AppInfo.version, AppInfo.productName));
        Assert.Equal(("Test Rig", "TestOS 1", SystemLanguage.Turkish), (DeviceInfo.deviceModel, DeviceInfo.operatingSystem, DeviceInfo.systemLanguage));
        Assert.Equal((0.5f, BatteryStatus.Charging), (DeviceInfo.batteryLevel, DeviceInfo.batteryStatus));
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, DeviceInfo.internetReachability);
        Assert.False(string.IsNullOrEmpty(AppInfo.engineVersion));
    }

    [Fact]
    public void Unfixed_facts_come_from_the_machine()
    {
        using var f = new HostFixture();

        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.deviceModel));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.operatingSystem));
        // The level is either exactly -1 or a fraction from 0 to 1, so the test holds with and
        // without a battery reading.
        Assert.True(DeviceInfo.batteryLevel is -1f or (>= 0f and <= 1f));
        Assert.False(string.IsNullOrEmpty(AppInfo.identifier));
    }

    /// <summary>
    /// The rows cover both separators, encoding and modifier suffixes, the old code "iw" for
    /// Hebrew, and names that carry no language. Chinese needs more than the language code: CN
    /// gives simplified, TW or the script Hant gives traditional, and plain "zh" stays general.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("iw_IL", SystemLanguage.Hebrew)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void A_locale_names_its_system_language(string locale, SystemLanguage expected)
    {
        Assert.Equal(expected, LanguageDetector.FromLocale(locale));
    }

    [Theory]
    [InlineData(null, null, "fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData(null, "ja_JP", "fr_FR", SystemLanguage.Japanese)]
    [InlineData("ko_KR", "ja_JP", "fr_FR", SystemLanguage.Korean)]
    [InlineData(null, null, null, SystemLanguage.Unknown)]
    public void Without_culture_data_the_first_set_locale_variable_wins(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The invariant culture names no language, which forces the fallback to LC_ALL, then
        // LC_MESSAGES, then LANG. The dictionary indexer throws for an unknown key, so asking for
        // a variable beyond these three fails the test.
        Assert.Equal(expected, LanguageDetector.Detect(CultureInfo.InvariantCulture, v => variables[v]));
    }

    [Theory]
    [InlineData("https://example.com/privacy?a=1&b=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com/no-scheme", false)]
    [InlineData("", false)]
    public void Only_http_and_https_links_are_opened(string url, bool opened)
    {
        var seen = new List<string>();
        // The opener only records the address, so no browser starts during the test.
        using var f = new HostFixture(device: new DeviceOptions { UrlOpener = seen.Add });

        AppInfo.OpenURL(url);

        Assert.Equal(opened ? 1 : 0, seen.Count);
        // Each call ends in exactly one of two ways, an opened link or a single warning; a refusal
        // is never silent.
        Assert.Equal(opened ? 0 : 1, f.Log.Of(LogType.Warning).Count());
    }
}
