namespace Vorrel.Game.Levels;

/// <summary>
/// Records level ends on a thread of its own, so the frame that ends a level only queues the result and
/// touches no file: the worker reads the file, applies the result and replaces the file atomically (fsync of
/// the file and its folder), exactly as a record made on the spot. Every other operation on the levels file
/// waits here first (<see cref="Finish"/>), so what it reads holds every queued result. A normal exit waits
/// too; a crash in the few milliseconds between the queueing and the replaced file loses that one result,
/// leaving the file as it was before the level.
/// </summary>
internal static class LevelsFileSaver
{
    private const int Room = 8;
    // A plain object: the worker waits on it with Monitor.
    private static readonly object Sync = new();
    private static readonly LevelResult[] Queue = new LevelResult[Room];
    private static int head;
    private static int count;
    private static LevelRecordOutcome outcome;

    // Started when the levels file is first used (a screen reading it), not on the frame that ends a level.
    static LevelsFileSaver() => new Thread(Run) { IsBackground = true, Name = "Levels file" }.Start();

    /// <summary>Bytes the worker allocated recording results, on its own thread: for benchmarks, which count frames apart.</summary>
    internal static long AllocatedBytes { get; private set; }

    /// <summary>Queues a result for the worker; waits only if it is behind by a full queue.</summary>
    public static void Add(in LevelResult result)
    {
        lock (Sync)
        {
            while (count == Room)
            {
                Monitor.Wait(Sync);
            }

            Queue[(head + count) % Room] = result;
            count++;
            outcome = LevelRecordOutcome.None;
            Monitor.PulseAll(Sync);
        }
    }

    /// <summary>True while a queued result is not yet recorded.</summary>
    public static bool Pending
    {
        get
        {
            lock (Sync)
            {
                return count > 0;
            }
        }
    }

    /// <summary>Waits until every queued result is recorded.</summary>
    public static void Finish()
    {
        lock (Sync)
        {
            while (count > 0)
            {
                Monitor.Wait(Sync);
            }
        }
    }

    /// <summary>How the last queued result was kept, once it is; <see cref="LevelRecordOutcome.None"/> while it is on its way or was told.</summary>
    public static LevelRecordOutcome TakeOutcome()
    {
        lock (Sync)
        {
            if (count > 0)
            {
                return LevelRecordOutcome.None;
            }

            var told = outcome;
            outcome = LevelRecordOutcome.None;
            return told;
        }
    }

    private static void Run()
    {
        while (true)
        {
            LevelResult result;
            lock (Sync)
            {
                while (count == 0)
                {
                    Monitor.Wait(Sync);
                }

                result = Queue[head];
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            var kept = Record(result);
            lock (Sync)
            {
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Queue[head] = default;
                head = (head + 1) % Room;
                count--;
                outcome = kept;
                Monitor.PulseAll(Sync);
            }
        }
    }

    private static LevelRecordOutcome Record(in LevelResult result)
    {
        try
        {
            return LevelsManager.Record(result) ? LevelRecordOutcome.Kept : LevelRecordOutcome.NoLevels;
        }
        catch (LevelsFileWriteException)
        {
            return LevelRecordOutcome.Unsaved;
        }
        catch (Exception e) when (e is LevelsFileException or IOException or UnauthorizedAccessException)
        {
            return LevelRecordOutcome.Unreadable;
        }
        catch (Exception e)
        {
            // Anything else would end the game with the worker: the result stays in memory, as for a refused
            // write, and the worker goes on serving later records.
            Console.Error.WriteLine("vorrel: a level result could not be recorded and is kept in memory: " + e.Message);
            LevelsManager.KeepAfterFault(result);
            return LevelRecordOutcome.Unsaved;
        }
    }
}
