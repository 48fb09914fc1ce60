/*
 * Tells which of a StoredValue's fields holds its value.
 */
namespace Platform.Storage;

internal enum StoredValueKind
{
    Int,
    Float,
    String,
}
