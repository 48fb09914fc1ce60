using Platform.Objects;

namespace KT.Ferro.Utilities;

/// <summary>One ring the editor sets on a ring pooler: its tag, what its copies are cloned from, how many.</summary>
public class RingPoolEntry
{
    public string Tag = "";
    public Prefab? SourceTemplate;
    public int Size;
}
