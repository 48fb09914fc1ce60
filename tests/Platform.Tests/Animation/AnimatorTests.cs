/*
 * Checks how an Animator stores its parameters, without any animation being played. The
 * constructor gives a fresh animator four parameters, one of each type, and captures the world's
 * log, so each test can check both the values and the warnings. Parameters are reached by name or
 * by the hash of the name, and both ways must lead to the same value.
 */
using Platform.Animation;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HostFixture _fixture = new();
    private readonly LogCapture _logs;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // Captures from the fixture's own world, before the parameters are added, so a warning
        // from the setup would be counted too.
        _logs = new LogCapture(_fixture.Host.World.Log);
        _animator = new GameObject("Hero").AddComponent<Animator>();
        _animator.AddParameter("Speed", AnimatorControllerParameterType.Float);
        _animator.AddParameter("State", AnimatorControllerParameterType.Int);
        _animator.AddParameter("Grounded", AnimatorControllerParameterType.Bool);
        _animator.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Parameters_hold_what_is_set_by_name_or_hash_and_triggers_stay_until_reset()
    {
        _animator.SetFloat("Speed", 1.5f);
        _animator.SetInteger(Animator.StringToHash("State"), 3);
        _animator.SetBool("Grounded", true);
        _animator.SetTrigger(Animator.StringToHash("Jump"));
        // A frame passes before the values are read, so the trigger must outlast a step; only
        // ResetTrigger clears it below.
        _fixture.Host.Step(0.1f);

        Assert.Equal(4, _animator.parameterCount);
        Assert.Equal(1.5f, _animator.GetFloat(Animator.StringToHash("Speed")));
        Assert.Equal(3, _animator.GetInteger("State"));
        Assert.True(_animator.GetBool("Grounded"));
        // A trigger is read through GetBool, like a flag.
        Assert.True(_animator.GetBool("Jump"));

        _animator.ResetTrigger("Jump");
        Assert.False(_animator.GetBool("Jump"));
        Assert.Empty(_logs.Of(LogType.Warning));
    }

    [Fact]
    public void An_unknown_name_a_wrong_type_or_a_second_parameter_of_a_name_changes_nothing_and_warns()
    {
        _animator.SetFloat("Missing", 2f);
        // State is an Int, so setting it as a float must leave it at 0 and not turn it into 2.
        _animator.SetFloat("State", 2f);
        _animator.AddParameter("Speed", AnimatorControllerParameterType.Bool);

        Assert.Equal(0, _animator.GetInteger("State"));
        Assert.Equal(4, _animator.parameterCount);
        // One warning for each of the three calls above: unknown name, wrong type, name already
        // taken.
        Assert.Equal(3, _logs.Of(LogType.Warning).Count());
        Assert.Contains(_logs.Of(LogType.Warning), w => w.Contains("'Missing'"));
    }

    [Fact]
    public void Names_hash_apart_from_each_other()
    {
        // "State" and "state" are both here, so the hash must tell case apart; a clash would make
        // two parameters answer to one hash.
        var names = new[] { "State", "Jump", "Attack", "Success", "Speed", "Health", "state", "" };

        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    [Fact]
    public void A_copy_keeps_the_parameters_and_their_values_and_changes_apart()
    {
        _animator.SetInteger("State", 2);

        // Copying the component must bring the parameters along; setting 5 on the copy while the
        // source stays at 2 shows that they don't share storage.
        var copy = EngineObject.Instantiate(_animator);
        copy.SetInteger("State", 5);

        Assert.Equal(4, copy.parameterCount);
        Assert.Equal(2, _animator.GetInteger("State"));
        Assert.Equal(5, copy.GetInteger("State"));
    }
}
