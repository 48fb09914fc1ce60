/// <summary>The remote keys of one upgrade track and their built-in values, named once for the load and its fall-back.</summary>
internal readonly record struct TrackKeys(string ValuesKey, string DefaultValues, string MultiplierKey, float DefaultMultiplier);
