using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Objects;
using Platform.Tweening;

namespace KT.Ferro.UI.Currency;

/// <summary>The icons that fly to the money icon on an animated credit; each arrival punches the money icon.</summary>
public sealed class MoneyIconGroup : Behaviour
{
    public Transform? target;

    /// <summary>Seconds of each icon's flight; the money display sets its own animation time here.</summary>
    public float duration = 1.5f;

    public List<MoneyIconAnimations> anims = [];

    private bool _collected;

    protected override void OnEnable() => Collect();

    /// <summary>Sends every icon flying; the money icon's scale is reset 2.5 s later, whatever the punches left.</summary>
    public void Init()
    {
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        Collect();
        foreach (var anim in anims)
        {
            anim.gameObject.SetActive(true);
            anim.onComplete.RemoveAllListeners();
            var icon = anim.gameObject;
            anim.onComplete.AddListener(() => Arrive(icon));
        }
        StartCoroutine(Helper.InvokeAction(ResetTarget, 2.5f));
    }

    private void Collect()
    {
        if (_collected)
            return;
        _collected = true;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.GetComponent<MoneyIconAnimations>() is not { } anim)
                continue;
            anim.target = target;
            anim.duration = duration;
            anims.Add(anim);
        }
    }

    private void Arrive(GameObject icon)
    {
        if (target is not null)
        {
            Tweens.Complete(target);
            target.DOPunchScale(new Vector3(0.9f), 0.2f, 2, 0.5f);
        }
        icon.SetActive(false);
    }

    private void ResetTarget()
    {
        if (target is not null)
            target.localScale = Vector3.One;
    }
}
