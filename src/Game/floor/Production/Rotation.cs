using System.Numerics;
using Platform.Timing;

/// <summary>A part that turns with production: a quarter turn per tick period, from the first tick on, following its roll's strip.</summary>
public sealed class Rotation : TickListener
{
    public MoneyRoll? roll;
    public float direction = 1f;
    public bool startedRotating;

    protected override void OnTick() => startedRotating = true;

    protected override void Update()
    {
        if (!startedRotating || Clock is not TimeManager clock || (roll is not null && roll.IsStackOnLaneFull))
            return;
        var m = roll?.SpeedMultiplier ?? 1;
        var degrees = direction * (m * Time.deltaTime * -90f) / (clock.TimerBaseWithIncrementals / clock.decrementMultiplier);
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
