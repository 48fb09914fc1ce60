using Platform.Objects;
using Platform.UI;

/// <summary>
/// Fades every UI graphic under its object together, each relative to the alpha it had when recorded,
/// so a fade to 1 restores the group's own look.
/// </summary>
public sealed class AlphaGroup : Behaviour
{
    public List<Graphic> graphics = new();
    public bool includeSelf;
    public List<Graphic> excludeList = new();
    public List<float> graphicAlphas = new();

    private bool _isBuilt;

    /// <summary>Collects the graphics under the object (inactive ones too), leaving out its own unless asked and the excluded ones, and records their alphas.</summary>
    public void Setup()
    {
        graphics = GetComponentsInChildren<Graphic>(includeInactive: true)
            .Where(g => (includeSelf || g.gameObject != gameObject) && !excludeList.Contains(g))
            .ToList();
        _isBuilt = true;
        SetCurrentAlphaValue();
    }

    public void SetCurrentAlphaValue()
    {
        graphicAlphas.Clear();
        foreach (var graphic in graphics)
            graphicAlphas.Add(graphic.color.a);
    }

    /// <summary>Each graphic's alpha becomes its recorded alpha times <paramref name="value"/>; colours stay.</summary>
    public void SetAlpha(float value)
    {
        if (!_isBuilt)
            Setup();
        for (var i = 0; i < graphics.Count; i++)
            graphics[i].color = graphics[i].color with { a = graphicAlphas[i] * value };
    }

    public void Add(Graphic graphic)
    {
        graphics.Add(graphic);
        graphicAlphas.Add(graphic.color.a);
    }

    public void Remove(Graphic graphic)
    {
        var index = graphics.IndexOf(graphic);
        if (index < 0)
            return;
        graphics.RemoveAt(index);
        graphicAlphas.RemoveAt(index);
    }

    /// <summary>For binding to a control while looking at the group: fully shown.</summary>
    public void Aplha1Test() => SetAlpha(1f);

    /// <summary>For binding to a control while looking at the group: hidden.</summary>
    public void Aplha0Test() => SetAlpha(0f);
}
