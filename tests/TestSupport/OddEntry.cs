namespace MintFloor.TestSupport;

/// <summary>What a data folder may hold under a file's name in place of a plain file.</summary>
public enum OddEntry
{
    NamedPipe,
    LinkToDevZero,
    Folder,
}
