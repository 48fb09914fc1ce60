using _Main.Scripts.GamePlay.Inputs;
using Platform.Hosting;

namespace MintFloor.Scenes.Floor;

/// <summary>The floor's physics layers: the cells the finger finds printers and drops on, and the ground a tap speeds the clock up on.</summary>
internal static class FloorLayers
{
    public const int GridCell = 8;
    public const int TapGround = 9;
    public const string TapGroundName = "TapGround";

    /// <summary>Names the layers in the running world; naming them again on a reload is harmless.</summary>
    public static void Define()
    {
        var names = World.Current.LayerNames;
        names.Define(GridCell, PlayerInput.GridCellLayer);
        names.Define(TapGround, TapGroundName);
    }
}
