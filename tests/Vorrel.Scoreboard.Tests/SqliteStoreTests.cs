namespace Vorrel.Scoreboard.Tests;

public sealed class SqliteStoreTests
{
    [Fact]
    public async Task TheDatabaseFileHoldsNoCredential()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(new SqliteStore());
        await db.CreateAsync("p1");
        await db.Server.DisposeAsync();

        foreach (string file in Directory.GetFiles(db.Location.DataDirectory))
        {
            string content = System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
            Assert.DoesNotContain(LoopbackServer.Credential, content, StringComparison.Ordinal);
        }
    }
}
