using System.Threading.RateLimiting;

namespace Vorrel.Scoreboard;

/// <summary>
/// Write budgets per client address and per record. Only a write that is about to be stored spends
/// them, so junk from an address (bad JSON, a wrong credential, an invalid record) cannot use up what
/// its player's next real upload needs. Junk costs the server no more than a read: one parse of at most
/// 64 KiB and one lookup.
/// </summary>
internal sealed class WriteLimits : IDisposable
{
    private readonly PartitionedRateLimiter<string> writesByAddress;
    private readonly PartitionedRateLimiter<string> writesByRecord;

    public WriteLimits(int perSecondPerAddress, int perSecondPerRecord)
    {
        writesByAddress = Buckets(perSecondPerAddress);
        writesByRecord = Buckets(perSecondPerRecord);
    }

    /// <summary>Spends one write of the address and one of each record; throws when any is spent out.</summary>
    public void Admit(string address, IEnumerable<string> recordIds)
    {
        foreach (string id in recordIds)
        {
            Spend(writesByRecord, id);
        }

        Spend(writesByAddress, address);
    }

    public void Dispose()
    {
        writesByAddress.Dispose();
        writesByRecord.Dispose();
    }

    private static void Spend(PartitionedRateLimiter<string> limiter, string partition)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(partition);
        if (!lease.IsAcquired)
        {
            throw TooMany();
        }
    }

    private static DatabaseException TooMany() => new(StatusCodes.Status429TooManyRequests, "Too many writes; slow down");

    private static PartitionedRateLimiter<string> Buckets(int perSecond) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(key,
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = 2 * perSecond,
                TokensPerPeriod = perSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
}
