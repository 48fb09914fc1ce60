/*
 * Builds the showcase scene in a headless host, runs it for three simulated seconds and expects no
 * warning, error or exception in the log. The listener is attached before the scene loads, so
 * trouble during building counts as well. Afterwards the world is searched for the renderers,
 * playing particle systems and button the scene should hold.
 */
using MintFloor.Scenes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Particles;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests;

public class ShowcaseSceneTests
{
    [Fact]
    public void The_showcase_builds_and_runs_headless_without_a_logged_error()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-showcase-").FullName;
        try
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataFolder = folder, LogToConsole = false, RandomSeed = 3 });
            var problems = new List<string>();
            host.World.Log.MessageReceived += (text, _, kind) =>
            {
                if (kind is LogType.Error or LogType.Exception or LogType.Warning)
                    problems.Add(text);
            };
            SceneCatalog.RegisterAll(host.Scenes);
            Assert.True(host.LoadScene(ShowcaseScene.Name));
            // Three seconds in steps of 1/60 make about 180 frames, enough for per-frame code to
            // show its errors.
            host.RunFor(3f, 1f / 60f);

            Assert.Empty(problems);
            var rendering = host.World.Rendering;
            Assert.Contains(rendering.Renderers, r => r is SpriteRenderer);
            Assert.Contains(rendering.Renderers, r => r is LineRenderer);
            Assert.Equal(2, host.World.FindObjectsOfType<ParticleSystem>().Count(p => p.isPlaying));
            Assert.NotNull(host.World.FindObjectOfType<Button>());
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its folder is
            // deleted here.
            Directory.Delete(folder, true);
        }
    }
}
