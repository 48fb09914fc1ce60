/*
 * Runs the client's init request against a scripted HTTP service and checks what is sent, what is
 * stored and when the client counts as initialised. A test builds a ScriptedService with a status
 * and an optional body, points a TelemetryHost at its origin and steps frames until Tolva.isInit
 * turns true. The host is kept in a field so that Dispose can end it after the test, whichever
 * method created it.
 */
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class InitExchangeTests : IDisposable
{
    internal const string Response = "{\"user_id\":\"u1\",\"gdpr_content\":\"\",\"country_code\":\"TR\",\"remote\":{\"configs\":[],\"user_tag\":\"t\",\"ab_test_id\":\"a\",\"update_ab\":true}}";

    private TelemetryHost? _run;

    public void Dispose() => _run?.Dispose();

    private TelemetryHost Run(ScriptedService service)
    {
        // Assigned before the assertion, so Dispose still ends the host when isInit never turns
        // true.
        _run = new TelemetryHost(service.Origin, withClient: true);
        Assert.True(_run.StepUntil(() => Tolva.isInit));
        return _run;
    }

    [Fact]
    public void The_init_request_is_signed_and_carries_an_empty_previous_hash_on_a_first_run()
    {
        using var service = new ScriptedService(202, Response);

        Run(service);

        var (_, path, headers, _, _) = service.Received[0];
        Assert.Equal("/v2/open/init", path);
        Assert.Equal("", headers["x-previous-response-hash"]);
        Assert.Equal((TelemetryHost.AppId, "application/json"), (headers["x-app-id"], headers["Content-Type"]));
        Assert.Matches("^[0-9a-f]{64}$", headers["x-authorization"]);
    }

    [Fact]
    public void A_202_without_a_response_hash_stores_an_empty_hash_and_saves_the_response_without_consent_text()
    {
        // The consent text sent is "{}" rather than empty, so the empty gdpr_content in the stored
        // copy proves that it was stripped before saving.
        using var service = new ScriptedService(202, Response.Replace("\"gdpr_content\":\"\"", "\"gdpr_content\":\"{}\""));

        Run(service);

        Assert.True(TolvaNetwork.isInitRequestSuccess);
        Assert.Equal("", Utilities.ReadFromFile(TolvaBase.TOLVA_PREVIOUS_HASH_DIR));
        var stored = TolvaJson.FromJson<InitResponse>(Utilities.ReadFromFile(TolvaBase.TOLVA_USER_DATA_STR))!;
        Assert.Equal(("u1", "", "t"), (stored.user_id, stored.gdpr_content, stored.remote!.user_tag));
        Assert.Equal("u1", TolvaBase.CurrentSession.user_id);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(204)]
    [InlineData(205)]
    public void A_success_the_client_cannot_use_ends_the_init_done_but_not_successful(int status)
    {
        using var service = new ScriptedService(status);

        Run(service);

        Assert.True(TolvaNetwork.isInitRequestDone);
        Assert.False(TolvaNetwork.isInitRequestSuccess);
        // A single request shows that the client did not ask again before it called the init done.
        Assert.Single(service.Received);
    }

    [Fact]
    public void A_consent_request_shows_the_prompt_and_the_client_waits_for_play()
    {
        // The consent is JSON held in a JSON string, so its quotes reach the service's body still
        // escaped.
        var consent = "{\\\"header_content\\\":\\\"h\\\",\\\"privacy_link\\\":\\\"https://example.org\\\"}";
        using var service = new ScriptedService(202, Response.Replace("\"gdpr_content\":\"\"", $"\"gdpr_content\":\"{consent}\""));
        _run = new TelemetryHost(service.Origin, withClient: true);
        _run.Host.World.Assets.Register(GDPRPromt.TemplateName, MintFloor.Scenes.GDPRPromptTemplate.Prefab);

        Assert.True(_run.StepUntil(() => Tolva.Instance!.GetComponentInChildren<GDPRPromt>() is not null));
        // Five further frames let init finish by itself if it could; only PlayButtonPressed below
        // may release it.
        _run.Step(5);
        Assert.False(Tolva.isInit);

        var prompt = Tolva.Instance!.GetComponentInChildren<GDPRPromt>()!;
        Assert.Equal("h", prompt.header_content!.text);
        prompt.PlayButtonPressed();
        Assert.True(_run.StepUntil(() => Tolva.isInit));
    }
}
