/*
 * Builds the open record after the init exchange, taking the first-open flag from the init record
 * instead of working it out again.
 */
namespace TolvaSDK.DataModels;

/// <summary>The open handshake's record.</summary>
public sealed class OpenData : BaseData
{
    public bool is_first_open = true;
    public bool update_ab = true;

    public OpenData CreateOpenData(long sessionID, InitData initData, InitResponse initResponse)
    {
        is_first_open = initData.is_first_open;
        // No remote part means false, not the field's default of true.
        update_ab = initResponse.remote?.update_ab ?? false;
        CreateBaseData(sessionID);
        session_num = TolvaBase.CurrentSession.session_num;
        return this;
    }
}
