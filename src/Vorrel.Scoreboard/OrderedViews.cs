namespace Vorrel.Scoreboard;

/// <summary>The live ordered views, one per distinct query, each kept while a stream watches it.</summary>
internal sealed class OrderedViews(ValueWriter values, ChangeFeed feed, ILogger<OrderedViews> log)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, OrderedView> views = [];

    public int Count
    {
        get
        {
            lock (gate)
            {
                return views.Count;
            }
        }
    }

    public OrderedView Join(DatabasePath path, QuerySql query)
    {
        lock (gate)
        {
            if (!views.TryGetValue(query.Key, out OrderedView? view) || view.Ended)
            {
                view = new OrderedView(values, path, query, log);
                views[query.Key] = view;
                view.Start(feed);
            }

            view.Watchers++;
            return view;
        }
    }

    public void Leave(OrderedView view)
    {
        lock (gate)
        {
            if (--view.Watchers > 0)
            {
                return;
            }

            view.Stop();
            if (views.TryGetValue(view.Key, out OrderedView? listed) && listed == view)
            {
                views.Remove(view.Key);
            }
        }
    }
}
