/*
 * Tests the queue that hands work from other threads to the main thread. Post only stores an item
 * with a label; the next frame runs the stored items in order on the thread that steps the world.
 */
namespace Fistfall.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_from_other_threads_waits_for_the_next_frame_and_runs_on_the_main_thread_in_arrival_order()
    {
        using var t = new TestWorld();
        var ran = new List<(int Item, int Thread)>();
        for (var i = 0; i < 5; i++)
        {
            // The lambda needs its own copy, since all rounds of the loop share i.
            var item = i;
            var thread = new Thread(() => t.World.MainThread.Post("item", () => ran.Add((item, Environment.CurrentManagedThreadId))));
            thread.Start();
            // Joining before the next thread starts makes the order of arrival certain.
            thread.Join();
        }
        Assert.Empty(ran);
        Assert.Equal(5, t.World.MainThread.Count);

        t.Frame();

        Assert.Equal([0, 1, 2, 3, 4], ran.Select(r => r.Item));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void Work_posted_by_handed_over_work_waits_for_the_frame_after()
    {
        using var t = new TestWorld();
        var order = new List<string>();
        t.World.MainThread.Post("outer", () =>
        {
            order.Add("outer");
            // Must not run in the same frame; otherwise work that posts itself again could keep a
            // frame from ending.
            t.World.MainThread.Post("inner", () => order.Add("inner"));
        });
        t.Frame();
        Assert.Equal(["outer"], order);
        t.Frame();
        Assert.Equal(["outer", "inner"], order);
    }

    [Fact]
    public void A_failing_item_is_logged_and_the_rest_still_run()
    {
        using var t = new TestWorld();
        var ran = false;
        // The label given here is what the log line names.
        t.World.MainThread.Post("reward handler", () => throw new InvalidOperationException("boom"));
        t.World.MainThread.Post("next", () => ran = true);
        t.Frame();
        Assert.True(ran);
        Assert.True(t.Log.Contains("'reward handler' main-thread hand-over threw InvalidOperationException: boom"));
    }
}
