using Platform.Objects;
using Platform.UI;

namespace KTFerro.Monetization;

/// <summary>A button that asks for a rewarded video under its id; what a press grants is the subclass's <see cref="Accept"/>.</summary>
public class RewardedButtonBase : Behaviour
{
    public Button? acceptButton;
    public string rewardedID = "";

    public string RewardedID => rewardedID;

    protected override void Awake() => acceptButton?.onClick.AddListener(Accept);

    public virtual void Accept()
    {
    }
}
