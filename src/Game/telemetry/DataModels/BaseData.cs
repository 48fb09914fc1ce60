using Platform.Logging;

namespace TolvaSDK.DataModels;

/// <summary>The members every sent record starts with: who, where, when and in which order.</summary>
public class BaseData
{
    public string? platform = "android";
    public long creation_date;
    public long session_id;
    public long session_num;
    public double real_time_since_start_up;
    public string? user_id;
    public string? idfa;
    public string? idfv;
    public string? ab_test_id;
    public string? user_tag = "NO_TAG";
    public string[]? user_labels;
    public string? country_code;
    public string? bundle_id;
    public string? app_version;
    public string? build_no = "-1";
    public string? device_model;
    public string? os_version;
    public string? sdk_version;
    public string? engine_version;
    public string? lang;
    public string? timezone_offset;
    public string? connection_type;
    public string? consent_status;
    public long order;
    public string? api;

    /// <summary>Fills every base member but <c>session_num</c>; advances the stored record counter.</summary>
    public void CreateBaseData(long sessionID)
    {
        creation_date = Utilities.Timestamp();
        session_id = sessionID;
        if (TolvaBase.Response is { } response)
            SetResponseData(response);
        TrySetIdfaAndBuildNo();
        var device = TolvaDevice.Current;
        idfv = device.DeviceId;
        os_version = device.OperatingSystem;
        bundle_id = device.BundleId;
        app_version = device.AppVersion;
        sdk_version = TolvaBase.tolvaSdkVersion;
        engine_version = device.EngineVersion;
        device_model = device.Model;
        lang = Utilities.GetISOCODE(device.Language);
        real_time_since_start_up = TolvaDevice.RealtimeSinceStartup;
        connection_type = Utilities.ConnectionType();
        api = TolvaBase.tolvaApiVersion;
        try
        {
            timezone_offset = Utilities.TimezoneOffset();
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException or ArgumentException)
        {
            Debug.Log(e.Message);
        }
        order = TolvaBase.Order;
        consent_status = TolvaBase.ConsentStatus;
    }

    /// <summary>Copies the identity the service gave this user.</summary>
    public void SetResponseData(InitResponse response)
    {
        ab_test_id = response.remote?.ab_test_id;
        user_tag = response.remote?.user_tag;
        country_code = response.country_code;
        user_id = response.user_id;
    }

    public void TrySetIdfaAndBuildNo()
    {
        idfa = TolvaAndroidPlugin.IDFA;
        build_no = TolvaAndroidPlugin.BuildNo;
    }

    /// <summary>Fills the base members for a record of the current session.</summary>
    protected void FillForCurrentSession()
    {
        var session = TolvaBase.CurrentSession;
        CreateBaseData(session.start_time);
        session_num = session.session_num;
    }
}
