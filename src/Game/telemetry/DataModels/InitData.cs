/*
 * Builds the init record, which counts as a first open while TolvaBase holds no service response;
 * OpenData later copies that flag.
 */
using Platform.Logging;

namespace TolvaSDK.DataModels;

/// <summary>The init handshake's record.</summary>
public sealed class InitData : BaseData
{
    public bool is_first_open = true;
    public int user_group_index = -1;

    public InitData CreateInitData(long sessionID)
    {
        is_first_open = TolvaBase.Response is null;
        Debug.Log(" Is First Open :" + (is_first_open ? "True" : "False"));
        CreateBaseData(sessionID);
        session_num = TolvaBase.CurrentSession.session_num;
        return this;
    }
}
