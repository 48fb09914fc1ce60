/*
 * Follows one pooled floating text from spawn to return: it is spawned at a known point, floated
 * with a string, sampled in mid-fade and checked again after 1.3 s in total.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Tests.Ui;

public sealed class FloatingTests
{
    [Fact]
    public void A_rising_text_faces_the_camera_rises_a_unit_while_it_fades_and_goes_back_to_its_pool()
    {
        using var screen = new GameScreen();
        var pool = Singleton<ObjectPoolerAPI>.Instance!;
        var start = new Vector3(1f, 2f, 3f);
        var text = pool.Spawn(Floating.PoolTag, start)!.GetComponent<Floating>()!;

        text.Float("$128");
        screen.Host.RunFor(0.6f, 0.1f);
        var halfway = text.contentLabel!.color.a;
        screen.Host.RunFor(0.7f, 0.1f);

        Assert.Equal("$128", text.Content);
        Assert.Equal("$128", text.contentLabel.text);
        Assert.Equal(EulerAngles.ToQuaternion(text.faceAngles), text.transform.rotation);
        Assert.Equal(start.Y + 1f, text.transform.position.Y, 3);
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(0f, text.contentLabel.color.a);
        Assert.False(text.gameObject.activeSelf);
        // Spawning again must hand back the same object, and a pool total of one shows that no
        // second text was created.
        Assert.Same(text.gameObject, pool.Spawn(Floating.PoolTag, start));
        Assert.Equal(1, pool.Count(Floating.PoolTag).All);
    }
}
