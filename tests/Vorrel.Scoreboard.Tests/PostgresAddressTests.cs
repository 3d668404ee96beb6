using Npgsql;

namespace Vorrel.Scoreboard.Tests;

public sealed class PostgresAddressTests
{
    [Theory]
    [InlineData("postgres://vorrel:s%40cret@db.example:6543/boards?sslmode=require", "db.example", 6543, "boards", "vorrel", "s@cret")]
    [InlineData("postgresql://db.example/boards", "db.example", 5432, "boards", null, null)]
    [InlineData("postgres://u@[::1]:5433/b", "::1", 5433, "b", "u", null)]
    [InlineData("Host=db.example;Port=6543;Database=boards;Username=vorrel;Password=s@cret", "db.example", 6543, "boards", "vorrel", "s@cret")]
    public void AddressesAndConnectionStringsNameTheSameDatabase(string setting, string host, int port, string database,
        string? user, string? password)
    {
        var parsed = new NpgsqlConnectionStringBuilder(PostgresAddress.ToConnectionString(setting));

        Assert.Equal((host, port, database, user, password), (parsed.Host, parsed.Port, parsed.Database, parsed.Username, parsed.Password));
        Assert.Equal(PostgresAddress.DefaultPoolSize, parsed.MaxPoolSize);
    }

    [Fact]
    public void APoolSizeInTheSettingIsKept()
    {
        var parsed = new NpgsqlConnectionStringBuilder(PostgresAddress.ToConnectionString("Host=h;Maximum Pool Size=50"));

        Assert.Equal(50, parsed.MaxPoolSize);
    }

    [Theory]
    [InlineData("postgres://user:hunter2@/nohost")]
    [InlineData("postgres://user:hunter2@h/db?bogus=hunter2")]
    [InlineData("Host=h;Password=hunter2;Nonsense=hunter2")]
    [InlineData("Host=h;Password=hunter2;Port=hunter2")]
    public void BadSettingsAreRefusedWithoutRepeatingThem(string setting)
    {
        var refused = Assert.Throws<ArgumentException>(() => PostgresAddress.ToConnectionString(setting));

        Assert.DoesNotContain("hunter2", refused.Message, StringComparison.Ordinal);
    }
}
