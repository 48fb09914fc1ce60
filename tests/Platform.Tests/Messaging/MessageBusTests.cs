/*
 * Sends messages by object and method name through the host's bus and checks who receives them,
 * when, and on which thread. Sending only queues: nothing is called until the next Step, so the
 * tests check for silence first, step one frame, then look at the receivers and the captured log.
 * The nested behaviours record calls in lists or counters that the assertions read.
 */
using Platform.Logging;
using Platform.Objects;

namespace Platform.Tests.Messaging;

public class MessageBusTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public MessageBusTests()
    {
        // Gets the first frame over with, so the Step inside a test is an ordinary later frame.
        _fixture.Host.Step(0.1f);
    }

    public void Dispose() => _fixture.Dispose();

    private Platform.Messaging.MessageBus Bus => _fixture.Host.World.Messages;

    private class Receiver : Behaviour
    {
        public List<string> Calls { get; } = new();

        public List<int> Threads { get; } = new();

        public void SuccessResponse(string json)
        {
            Calls.Add($"success {json}");
            Threads.Add(Environment.CurrentManagedThreadId);
        }

        /// <summary>
        /// Private and without a parameter: the bus must find it through the derived type and drop
        /// the text that was sent.
        /// </summary>
        private void ShowAlertCallBack() => Calls.Add("alert");

        protected void Inherited(string text) => Calls.Add($"inherited {text}");
    }

    private sealed class DerivedReceiver : Receiver
    {
        public void Boom(string _) => throw new InvalidOperationException("bad callback");
    }

    private sealed class Bystander : Behaviour
    {
        public int Alerts { get; private set; }

        internal void ShowAlertCallBack() => Alerts++;

        /// <summary>
        /// Adds 100 where an alert adds 1, so the total tells which method ran and how often.
        /// </summary>
        public void Boom() => Alerts += 100;
    }

    [Fact]
    public void A_message_reaches_the_first_active_object_of_that_name_at_the_start_of_the_next_frame()
    {
        // Made first, so a lookup that ignored the active state would choose this object over the
        // visible one of the same name.
        var hidden = new GameObject("Tolva").AddComponent<Receiver>();
        hidden.gameObject.SetActive(false);
        var visible = new GameObject("Tolva").AddComponent<DerivedReceiver>();
        var bystander = visible.gameObject.AddComponent<Bystander>();

        Bus.SendMessage("Tolva", "SuccessResponse", "{\"ok\":true}");
        Bus.SendMessage("Tolva", "ShowAlertCallBack", "ignored");
        // The null text leaves nothing after "inherited ", and the method reached is a protected
        // one of the base class.
        Bus.SendMessage("Tolva", "Inherited", null);
        Assert.Empty(visible.Calls);
        _fixture.Host.Step(0.1f);

        Assert.Empty(hidden.Calls);
        Assert.Equal(["success {\"ok\":true}", "alert", "inherited "], visible.Calls);
        // Two components on the object have this method, and both were called by the one message.
        Assert.Equal(1, bystander.Alerts);
        Assert.DoesNotContain(_fixture.Log.Messages, m => m.Kind != LogType.Log);
    }

    [Fact]
    public void Messages_sent_from_other_threads_are_delivered_on_the_main_thread()
    {
        var receiver = new GameObject("Bridge").AddComponent<Receiver>();
        var senders = Enumerable.Range(0, 4).Select(i => new Thread(() => Bus.SendMessage("Bridge", "SuccessResponse", i.ToString()))).ToList();
        senders.ForEach(t => t.Start());
        // Joining first means the four messages are queued before the step, which must then
        // deliver them together.
        senders.ForEach(t => t.Join());
        Assert.Empty(receiver.Calls);

        _fixture.Host.Step(0.1f);

        Assert.Equal(4, receiver.Calls.Count);
        Assert.All(receiver.Threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    [Theory]
    [InlineData("Nobody", "SuccessResponse", "no active object is named 'Nobody'")]
    [InlineData("Tolva", "NoSuchMethod", "NoSuchMethod has no receiver on 'Tolva'")]
    public void An_unknown_object_or_method_logs_a_warning(string objectName, string method, string expected)
    {
        // Present in both cases: the first row fails at the object's name, the second finds the
        // object but not the method.
        new GameObject("Tolva").AddComponent<Receiver>();

        Bus.SendMessage(objectName, method, "x");
        _fixture.Host.Step(0.1f);

        Assert.Contains(expected, Assert.Single(_fixture.Log.Of(LogType.Warning)));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_other_behaviours_still_receive()
    {
        var go = new GameObject("Tolva");
        go.AddComponent<DerivedReceiver>();
        var bystander = go.AddComponent<Bystander>();

        Bus.SendMessage("Tolva", "Boom", "x");
        _fixture.Host.Step(0.1f);

        // Single also shows that the failure was logged only once.
        Assert.Contains("bad callback", Assert.Single(_fixture.Log.Of(LogType.Exception)));
        Assert.Equal(100, bystander.Alerts);
    }
}
