using System.Collections;
using System.Globalization;
using System.Numerics;
using KT.Ferro.Economy;
using KT.Ferro.Utilities;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

namespace KT.Ferro.UI.Currency;

/// <summary>
/// The money display and the only way game code changes the money. The stored money changes at
/// once; the label catches up: a credit punches the label and the money icon, a spend counts the
/// label down and throws money icons off the icon.
/// </summary>
public sealed class CurrencyUI : UIPanel
{
    public const string MoneyIconPoolTag = "MoneyIcon";
    private const string MoneyAnimationId = "MoneyAnimation";
    private const string IconTweenId = "icon";
    private const int MoneyIconPoolSize = 100;

    public Label? moneyText;
    public Transform? target;
    public MoneyIconGroup? moneyIconGroup;
    public Prefab? moneyIconTemplate;
    public float moneyAnimationDuration = 1.5f;
    public float nextMoney;

    private const float PunchSeconds = 0.2f;

    // The amount the label shows now, so a count-down or a flight can start from it.
    private float _shownMoney;

    // A credit punches the label and the icon; the two punches are made once and replayed.
    private Tweener<float>? _labelPunch;
    private Tweener<float>? _targetPunch;

    public override void Initialize()
    {
        base.Initialize();
        moneyIconGroup = gameObject.GetComponentInChildren<MoneyIconGroup>(true);
        if (moneyIconGroup is not null)
            moneyIconGroup.duration = moneyAnimationDuration;
        moneyText = FindPart("PlayerMoney")?.gameObject.GetComponentInChildren<Label>(true);
        ShowMoney(GameEconomy.PlayerMoney);
        if (gameObject.activeInHierarchy)
            RegisterIconPool();
        transform.SetSiblingIndex(100);
    }

    private void RegisterIconPool()
    {
        if (moneyIconTemplate is null || Singleton<ObjectPooler>.Instance is not { } pooler)
        {
            Debug.LogError($"-----> {name}: no money icon template or no {nameof(ObjectPooler)} in the scene; spends show no icons.");
            return;
        }
        pooler.AddToPool(MoneyIconPoolTag, moneyIconTemplate, MoneyIconPoolSize);
    }

    /// <summary>Credits <paramref name="amount"/>; animated, icons fly in first and the label follows 5/6 of the animation time later.</summary>
    public void AddMoney(float amount, bool isAnimated)
    {
        if (!IsUsable(amount, nameof(AddMoney)))
            return;
        Tweens.Complete(MoneyAnimationId);
        nextMoney = GameEconomy.PlayerMoney + amount;
        GameEconomy.AdjustPlayerMoney(amount);
        // Without icons the label changes at once, so a credit (one every cash-out) starts no routine and makes no garbage.
        if (isAnimated)
            StartCoroutine(ShowAfterIcons());
        else
            ShowCredit();
    }

    private IEnumerator ShowAfterIcons()
    {
        moneyIconGroup?.Init();
        yield return BetterWaitForSeconds.WaitRealtime(moneyAnimationDuration * 5f / 6f);
        ShowCredit();
    }

    private void ShowCredit()
    {
        if (moneyText is not null)
        {
            Tweens.Complete(moneyText.transform);
            Tweens.Replay(ref _labelPunch, moneyText.transform, 1f, PunchSeconds, static (t, _, d) => t.DOPunchScale(new Vector3(0.4f), d, 2, 0.5f));
        }
        ShowMoney(nextMoney);
        if (target is not null)
        {
            Tweens.Complete(target);
            Tweens.Replay(ref _targetPunch, target, 1f, PunchSeconds, static (t, _, d) => t.DOPunchScale(new Vector3(0.8f), d, 2, 0.5f));
        }
    }

    /// <summary>Debits <paramref name="amount"/> if the money covers it; the label counts down and, animated, icons fall off the money icon.</summary>
    public void SpendMoney(float amount, bool isAnimated)
    {
        if (!IsUsable(amount, nameof(SpendMoney)))
            return;
        var oldMoney = GameEconomy.PlayerMoney;
        if (oldMoney - amount < 0f)
        {
            Debug.LogWarning("Not enough money");
            return;
        }
        GameEconomy.AdjustPlayerMoney(-amount);
        Tweens.Complete(MoneyAnimationId);
        _shownMoney = oldMoney;
        Tweens.To(() => _shownMoney, ShowMoney, GameEconomy.PlayerMoney, moneyAnimationDuration)
            .SetEase(Ease.OutCubic).SetId(MoneyAnimationId);
        if (isAnimated)
            StartCoroutine(SpendIcons(amount));
    }

    private IEnumerator SpendIcons(float amount)
    {
        var count = amount < 1f ? 1f : MathF.Min(amount, 6f);
        var random = World.Current.Random;
        for (var i = 0; i < count; i++)
        {
            if (target is not null && Singleton<ObjectPooler>.Instance?.Spawn(MoneyIconPoolTag, target) is { } icon)
                ThrowIcon(icon, i, random);
            yield return BetterWaitForSeconds.WaitRealtime(0.1f);
        }
    }

    private void ThrowIcon(GameObject icon, int index, Random random)
    {
        // The ring keeps its copies under the pooler; on the canvas an icon is drawn at its own size.
        icon.transform.localScale = Vector3.One;
        var spinId = "moneyRotate" + index.ToString(CultureInfo.InvariantCulture);
        var drop = new Vector3(-100f + 200f * random.NextSingle(), -(200f + 100f * random.NextSingle()), 0f);
        icon.transform.DOLocalMove(drop, moneyAnimationDuration).SetEase(Ease.OutCubic).OnComplete(() => Tweens.Kill(spinId));
        var turnSeconds = 0.5f + 0.5f * random.NextSingle();
        icon.transform.DOLocalRotate(new Vector3(0f, 0f, 360f), turnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Incremental).SetId(spinId);
        if (icon.GetComponent<Image>() is not { } image)
            return;
        image.DOFade(0f, moneyAnimationDuration).OnComplete(() =>
        {
            icon.SetActive(false);
            image.color = image.color with { a = 1f };
        });
    }

    /// <summary>Credits <paramref name="amount"/> with icons flying from a world point to the money icon (one, or up to ten with <paramref name="multiple"/>).</summary>
    public void AddMoney(float amount, Vector3 from, bool multiple)
    {
        if (amount == 0f || !IsUsable(amount, nameof(AddMoney)))
            return;
        nextMoney = GameEconomy.PlayerMoney + amount;
        GameEconomy.AdjustPlayerMoney(amount);
        var screen = Camera.main is { } camera ? camera.WorldToScreenPoint(from) : from;
        var count = !multiple ? 1f : amount < 1f ? 1f : MathF.Min(amount, 10f);
        StartCoroutine(FlyIn(new Vector3(screen.X, screen.Y, 0f), count));
    }

    private IEnumerator FlyIn(Vector3 screenPosition, float count)
    {
        for (var i = 0; i < count; i++)
        {
            if (target is not null && Singleton<ObjectPooler>.Instance?.Spawn(MoneyIconPoolTag, screenPosition, transform) is { } icon)
            {
                icon.transform.localScale = Vector3.One;
                icon.transform.DOMove(target.position, moneyAnimationDuration).SetEase(Ease.InBack).SetId(IconTweenId)
                    .OnComplete(() => Land(icon));
            }
            yield return BetterWaitForSeconds.WaitRealtime(0.04f);
        }
        yield return BetterWaitForSeconds.WaitRealtime(moneyAnimationDuration);
        ShowMoney(nextMoney);
    }

    private void Land(GameObject icon)
    {
        if (target is not null)
            Punch(target, 0.9f);
        icon.SetActive(false);
        _shownMoney = (_shownMoney + nextMoney) * 0.5f;
        if (moneyText is not null)
            moneyText.text = _shownMoney.ToString(CultureInfo.CurrentCulture);
    }

    private void ShowMoney(float amount)
    {
        _shownMoney = amount;
        moneyText?.SetMoney(amount);
    }

    private static void Punch(Transform punched, float strength)
    {
        Tweens.Complete(punched);
        punched.DOPunchScale(new Vector3(strength), PunchSeconds, 2, 0.5f);
    }

    // A negative or non-finite amount would move money the wrong way past the checks, or store a balance that is not a number.
    private bool IsUsable(float amount, string operation)
    {
        if (float.IsFinite(amount) && amount >= 0f)
            return true;
        Debug.LogError($"-----> {name}: {operation} refused an amount of {amount.ToString(CultureInfo.InvariantCulture)}; the money stays {GameEconomy.PlayerMoney.ToString(CultureInfo.InvariantCulture)}.");
        return false;
    }
}
