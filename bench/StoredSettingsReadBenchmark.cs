/*
 * Measures reading stored settings from many behaviours in a headless frame. Each Reader stores
 * its three values once in Start, and its Update then only reads them. The writes from Start fall
 * in FrameMeter's warm-up, so the measured rounds see an unchanged store.
 */
using Platform.Objects;
using Platform.Storage;

namespace MintFloor.Bench;

/// <summary>A headless frame in which 500 behaviours read stored settings, as grid cells and managers do; nothing changes, so nothing is written.</summary>
public sealed class StoredSettingsReadBenchmark : IBenchmark
{
    public string Name => "settings-read";
    public string Description => "500 behaviours reading an int, a float and a text each frame; budget 200 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        host.Scenes.Register("Bench", () =>
        {
            for (var i = 0; i < 500; i++)
                new GameObject("Cell" + i).AddComponent<Reader>();
        });
        host.LoadScene("Bench");
        var result = FrameMeter.Measure(() => host.Step(1f / 60f));
        return FrameMeter.Report(Name, result, 200);
    }

    private sealed class Reader : Behaviour
    {
        private string _levelKey = "";
        private string _moneyKey = "";
        private string _nameKey = "";

        public int Sum { get; private set; }

        /// <summary>
        /// Building the keys once matters: joining strings in Update would allocate every frame and
        /// break the zero-byte budget.
        /// </summary>
        protected override void Start()
        {
            (_levelKey, _moneyKey, _nameKey) = (name + "_moneyRollType", name + "_multiplier", name + "_label");
            StoredSettings.SetInt(_levelKey, 3);
            StoredSettings.SetFloat(_moneyKey, 1.5f);
            StoredSettings.SetString(_nameKey, name);
        }

        /// <summary>
        /// Adding the results up gives the reads a use. For "Cell0" a frame adds 3 + 1 + 5 = 9, as
        /// the cast cuts 1.5 to 1.
        /// </summary>
        protected override void Update() =>
            Sum += StoredSettings.GetInt(_levelKey) + (int)StoredSettings.GetFloat(_moneyKey) + StoredSettings.GetString(_nameKey).Length;
    }
}
