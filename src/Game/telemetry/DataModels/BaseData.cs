/*
 * Gathers the identity, device, app and session values shared by the telemetry records. Derived
 * records either call FillForCurrentSession, or call CreateBaseData with a session id of their own
 * and then set session_num themselves. The service's last response supplies the user's identity,
 * and the Android bridge supplies the advertising id and build number. Filling a record has a side
 * effect, because it takes the next record number.
 */
using System.Text.Json.Serialization;
using Platform.Device;
using Platform.Logging;
using Platform.Timing;

namespace TolvaSDK.DataModels;

/// <summary>
/// The members every sent record starts with: who, where, when and in which order. Their negative
/// JSON order puts them before a derived record's own members, which the wire format requires.
/// </summary>
public class BaseData
{
    /// <summary>
    /// The orders run from -25 here to -1 on api. A member without the attribute counts as 0, so a
    /// new base member needs a negative order to stay ahead of the derived ones.
    /// </summary>
    [JsonPropertyOrder(-25)]
    public string? platform = "android";
    [JsonPropertyOrder(-24)]
    public long creation_date;
    [JsonPropertyOrder(-23)]
    public long session_id;
    [JsonPropertyOrder(-22)]
    public long session_num;
    [JsonPropertyOrder(-21)]
    public double real_time_since_start_up;
    [JsonPropertyOrder(-20)]
    public string? user_id;
    [JsonPropertyOrder(-19)]
    public string? idfa;
    [JsonPropertyOrder(-18)]
    public string? idfv;
    [JsonPropertyOrder(-17)]
    public string? ab_test_id;
    [JsonPropertyOrder(-16)]
    public string? user_tag = "NO_TAG";
    [JsonPropertyOrder(-15)]
    public string[]? user_labels;
    [JsonPropertyOrder(-14)]
    public string? country_code;
    [JsonPropertyOrder(-13)]
    public string? bundle_id;
    [JsonPropertyOrder(-12)]
    public string? app_version;
    [JsonPropertyOrder(-11)]
    public string? build_no = "-1";
    [JsonPropertyOrder(-10)]
    public string? device_model;
    [JsonPropertyOrder(-9)]
    public string? os_version;
    [JsonPropertyOrder(-8)]
    public string? sdk_version;
    [JsonPropertyOrder(-7)]
    public string? engine_version;
    [JsonPropertyOrder(-6)]
    public string? lang;
    [JsonPropertyOrder(-5)]
    public string? timezone_offset;
    [JsonPropertyOrder(-4)]
    public string? connection_type;
    [JsonPropertyOrder(-3)]
    public string? consent_status;
    [JsonPropertyOrder(-2)]
    public long order;
    [JsonPropertyOrder(-1)]
    public string? api;

    /// <summary>Fills every base member but <c>session_num</c>; advances the stored record counter.</summary>
    public void CreateBaseData(long sessionID)
    {
        creation_date = Utilities.Timestamp();
        session_id = sessionID;
        // Without a response, user_id, country_code and ab_test_id keep their null defaults and
        // user_tag keeps NO_TAG.
        if (TolvaBase.Response is { } response)
            SetResponseData(response);
        TrySetIdfaAndBuildNo();
        idfv = DeviceInfo.deviceUniqueIdentifier;
        os_version = DeviceInfo.operatingSystem;
        bundle_id = AppInfo.identifier;
        app_version = AppInfo.version;
        sdk_version = TolvaBase.tolvaSdkVersion;
        engine_version = AppInfo.engineVersion;
        device_model = DeviceInfo.deviceModel;
        lang = Utilities.GetISOCODE(DeviceInfo.systemLanguage);
        real_time_since_start_up = Time.realtimeSinceStartupAsDouble;
        connection_type = Utilities.ConnectionType();
        api = TolvaBase.tolvaApiVersion;
        // A failed time zone lookup is only logged: timezone_offset stays as it was and the rest
        // of the record is still filled.
        try
        {
            timezone_offset = Utilities.TimezoneOffset();
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException or ArgumentException)
        {
            Debug.Log(e.Message);
        }
        // Reading Order advances the counter, so read it once per record; calling CreateBaseData
        // twice on one record uses up two numbers.
        order = TolvaBase.Order;
        consent_status = TolvaBase.ConsentStatus;
    }

    /// <summary>Copies the identity the service gave this user.</summary>
    public void SetResponseData(InitResponse response)
    {
        // With no remote part, both remote values become null, which also overwrites the NO_TAG
        // default.
        ab_test_id = response.remote?.ab_test_id;
        user_tag = response.remote?.user_tag;
        country_code = response.country_code;
        user_id = response.user_id;
    }

    /// <summary>
    /// Both values are empty text while the bridge has no controller, so the build number's "-1"
    /// default does not survive this call.
    /// </summary>
    public void TrySetIdfaAndBuildNo()
    {
        idfa = TolvaAndroidPlugin.IDFA;
        build_no = TolvaAndroidPlugin.BuildNo;
    }

    /// <summary>Fills the base members for a record of the current session.</summary>
    protected void FillForCurrentSession()
    {
        // Read once, so the id and the number come from the same session; the session's start time
        // serves as its id.
        var session = TolvaBase.CurrentSession;
        CreateBaseData(session.start_time);
        session_num = session.session_num;
    }
}
