using Platform.Hosting;
using Platform.Objects;
using Platform.Storage;

namespace MintFloor.TestSupport.Workloads;

/// <summary>500 behaviours reading an int, a float and a text from stored settings every frame, as grid cells and managers do; nothing changes, so nothing is written.</summary>
public sealed class SettingsReaders : Workload
{
    public const int Readers = 500;

    /// <summary>Loads the readers on <paramref name="host"/>.</summary>
    public SettingsReaders(GameHost host) : base(host) => Load(nameof(SettingsReaders), Build);

    private void Build()
    {
        for (var i = 0; i < Readers; i++)
            new GameObject("Cell" + i).AddComponent<Reader>().Owner = this;
    }

    private sealed class Reader : Behaviour
    {
        private string _levelKey = "";
        private string _moneyKey = "";
        private string _nameKey = "";

        public SettingsReaders? Owner { get; set; }

        public int Sum { get; private set; }

        protected override void Start()
        {
            (_levelKey, _moneyKey, _nameKey) = (name + "_moneyRollType", name + "_multiplier", name + "_label");
            StoredSettings.SetInt(_levelKey, 3);
            StoredSettings.SetFloat(_moneyKey, 1.5f);
            StoredSettings.SetString(_nameKey, name);
        }

        protected override void Update()
        {
            Sum += StoredSettings.GetInt(_levelKey) + (int)StoredSettings.GetFloat(_moneyKey) + StoredSettings.GetString(_nameKey).Length;
            Owner!.Tally(3);
        }
    }
}
