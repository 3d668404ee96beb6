/*
 * Times reading and writing the coin count in a SQLite-backed store, in a temp folder that setup
 * seeds with 60 other keys and cleanup deletes.
 */
using BenchmarkDotNet.Attributes;
using Vorrel.Game.State;
using Vorrel.Platform.Preferences;

namespace Vorrel.Bench.Levels;

/// <summary>A read from the in-memory cache and a durable write-through of the SQLite preference store.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("vorrel-bench-prefs-").FullName;
        _store = SqlitePreferenceStore.Open(Path.Join(_folder, "prefs.db"));
        for (var i = 0; i < 60; i++)
        {
            _store.SetString(PreferenceKeys.Owned("item" + i), "no");
        }

        _store.SetInt(PreferenceKeys.Coins, 100);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store goes first, because a database file still open can stop the folder being
        // deleted on Windows.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int PreferenceRead() => _store.GetInt(PreferenceKeys.Coins, 0);

    /// <summary>
    /// Incrementing first makes each call store a different number from the call before.
    /// </summary>
    [Benchmark]
    public void PreferenceWrite() => _store.SetInt(PreferenceKeys.Coins, ++_coins);
}
