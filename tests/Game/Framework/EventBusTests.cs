/*
 * Pins down how EventManager keeps and calls its listeners: their order, repeated listeners,
 * changes made during a dispatch, and payload types. Listeners append to the string heard, so its
 * letters give the order of the calls. The test class builds its own bus and needs no running
 * game.
 */
namespace ThreeDoors.Tests;

public sealed class EventBusTests
{
    private readonly EventManager bus = new();
    private string heard = "";

    [Fact]
    public void Listeners_run_in_order_and_removing_takes_the_last_copy()
    {
        foreach (var listener in new[] { A, B, A }) bus.AddListener("event", listener);
        bus.EventTrigger("event");
        Assert.Equal("ABA", heard);

        // Leaves A, B, so the next dispatch adds "AB". Taking the first copy instead would leave
        // B, A and add "BA".
        bus.RemoveListener("event", A);
        bus.RemoveListener("unknown", A);
        bus.EventTrigger("unknown");
        bus.EventTrigger("event");
        Assert.Equal("ABAAB", heard);
    }

    [Fact]
    public void Changes_during_a_dispatch_hold_from_the_next_one()
    {
        bus.AddListener("event", Once);
        bus.AddListener("event", A);

        // Once removes A and adds B while the dispatch is under way, yet this round still calls A
        // and not B. The second round calls B alone, which makes "AB".
        bus.EventTrigger("event");
        bus.EventTrigger("event");

        Assert.Equal("AB", heard);

        void Once()
        {
            bus.RemoveListener("event", Once);
            bus.RemoveListener("event", A);
            bus.AddListener("event", B);
        }
    }

    [Fact]
    public void A_payload_of_another_type_is_rejected()
    {
        bus.AddListener<int>("year", year => heard += year);

        // The first listener fixes the payload type of the event as int. Neither rejected call
        // leaves anything behind, so the valid one adds just "7".
        Assert.Throws<InvalidOperationException>(() => bus.EventTrigger("year", "七"));
        Assert.Throws<InvalidOperationException>(() => bus.AddListener<string>("year", text => heard += text));
        bus.EventTrigger("year", 7);

        Assert.Equal("7", heard);
    }

    private void A() => heard += "A";

    private void B() => heard += "B";
}
