namespace PlayHub.Tests;

public class OpaqueOrderTests
{
    // A draw as (queue, vao, distance): draws with the same queue and vao share a batch.
    static int[] Order(params (int Queue, uint Vao, float Distance)[] draws)
    {
        var order = new OpaqueOrder();
        var keys = order.Keys(draws.Length);
        for (var i = 0; i < draws.Length; i++) keys[i] = new OpaqueKey(draws[i].Queue, false, 1, 0, draws[i].Vao, 0, 0, draws[i].Distance);
        return order.Sort(draws.Length).ToArray();
    }

    [Fact]
    public void Batches_go_nearest_first_by_their_nearest_draw_and_each_stays_together_front_to_back()
    {
        // A floor far off (vao 1), a table nearer (vao 2), cards on it nearer still, one card behind the table's middle (vao 3).
        var order = Order((2000, 1, 20f), (2000, 2, 10f), (2000, 3, 12f), (2000, 3, 8f), (2000, 3, 9f));

        Assert.Equal([3, 4, 2, 1, 0], order);
    }

    [Fact]
    public void Floors_and_ceilings_go_after_what_stands_on_them_the_layer_nearest_the_eye_first()
    {
        // (queue, layer, vao, distance): a floor 14 below the eye, a mat on it, a ceiling in a later queue, a far wall and a near guard.
        (int Queue, bool Layer, uint Vao, float Distance)[] draws = [(2000, true, 1, 14f), (2000, true, 2, 13.9f), (2450, true, 1, 1f), (2000, false, 3, 30f), (2000, false, 4, 6f)];
        var order = new OpaqueOrder();
        var keys = order.Keys(draws.Length);
        for (var i = 0; i < draws.Length; i++) keys[i] = new OpaqueKey(draws[i].Queue, draws[i].Layer, 1, 0, draws[i].Vao, 0, 0, draws[i].Distance);

        Assert.Equal([4, 3, 1, 0, 2], order.Sort(draws.Length).ToArray());
    }

    [Fact]
    public void A_later_queue_goes_after_an_earlier_one_however_near_it_is()
    {
        var order = Order((2450, 1, 1f), (2000, 2, 30f), (2000, 3, 5f));

        Assert.Equal([2, 1, 0], order);
    }

    [Fact]
    public void Batches_at_the_same_distance_keep_the_order_of_their_drawing_state_frame_after_frame()
    {
        var order = new OpaqueOrder();
        // Collected in a different order each frame, as renderers come and go.
        uint[][] frames = [[3, 1, 2], [2, 3, 1], [1, 2, 3]];
        foreach (var vaos in frames)
        {
            var keys = order.Keys(vaos.Length);
            for (var i = 0; i < vaos.Length; i++) keys[i] = new OpaqueKey(2000, false, 1, 0, vaos[i], 0, 0, 4f);

            var drawn = order.Sort(vaos.Length).ToArray().Select(i => vaos[i]);

            Assert.Equal([1u, 2u, 3u], drawn);
        }
    }

    [Fact]
    public void A_frame_with_more_draws_than_ever_before_is_ordered_whole()
    {
        // Seven batches mixed through a thousand draws, the later collected the nearer.
        var draws = Enumerable.Range(0, 1000).Select(i => (2000, (uint)(i % 7), 1000f - i)).ToArray();

        var drawn = Order(draws);

        Assert.Equal(Enumerable.Range(0, 1000), drawn.Order());
        Assert.Equal(999, drawn[0]);
        var changes = Enumerable.Range(1, 999).Count(k => drawn[k] % 7 != drawn[k - 1] % 7);
        Assert.Equal(6, changes);
        Assert.All(Enumerable.Range(1, 999).Where(k => drawn[k] % 7 == drawn[k - 1] % 7), k => Assert.True(drawn[k] < drawn[k - 1], "front to back within a batch"));
    }
}
