/*
 * Checks that a record can be written only with the credential it was created with. Each test
 * starts its own server, tries writes that must be refused, and reads the data back to show that
 * nothing changed. The class is abstract, so the tests run through subclasses that pass in a
 * store.
 */
using System.Net;

namespace Vorrel.Scoreboard.Tests;

public abstract class CredentialTests(StoreFixture store)
{
    [StoreTheory]
    [InlineData("/users/p1.json")]
    [InlineData("/users/p1.json?auth=")]
    [InlineData("/users/p1.json?auth=short")]
    public async Task CreatingNeedsACredential(string path)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var answer = await db.SendAsync(HttpMethod.Put, path, LoopbackServer.Record("p1"));

        Assert.Equal((HttpStatusCode.Unauthorized, """{"error":"Permission denied"}"""), answer);
        // The body "null" is the answer for a path that holds nothing.
        Assert.Equal("null", (await db.GetAsync("/users/p1.json")).Body);
    }

    [StoreFact]
    public async Task AnotherClientCanNeitherOverwriteNorPatchNorDelete()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1", k: -500);
        string before = (await db.GetAsync("/users/p1.json")).Body;
        string other = LoopbackServer.OtherCredential;

        var put = await db.PutAsync("/users/p1.json", LoopbackServer.Record("p1", k: -999999), other);
        // Tries a single member too, since a check on the whole record alone would miss it.
        var member = await db.PutAsync("/users/p1/k.json", "-999999", other);
        var patch = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users/p1.json", other), """{"k":-999999}""");
        var delete = await db.SendAsync(HttpMethod.Delete, LoopbackServer.WithAuth("/users/p1.json", other));
        // Sent without WithAuth, so this request carries no credential.
        var anonymous = await db.SendAsync(HttpMethod.Put, "/users/p1/k.json", "-999999");

        Assert.All(new[] { put, member, patch, delete, anonymous },
            answer => Assert.Equal(HttpStatusCode.Unauthorized, answer.Status));
        Assert.Equal(before, (await db.GetAsync("/users/p1.json")).Body);
        // The creator's own write still succeeds, which ties the refusals above to the credential
        // and not to the record.
        Assert.Equal(HttpStatusCode.OK, (await db.PutAsync("/users/p1/k.json", "-600")).Status);
    }

    [StoreFact]
    public async Task AWriteAcrossRecordsIsRefusedWholeWhenOneRecordIsNotTheWritersOwn()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("mine", k: -1);
        await db.CreateAsync("theirs", k: -2, credential: LoopbackServer.OtherCredential);
        string before = (await db.GetAsync("/users.json")).Body;

        // The keys are paths below /users. The writer may change "mine" but not "theirs", and the
        // allowed half must not be applied either.
        var answer = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users.json"),
            """{"mine/k":-10,"theirs/k":-20}""");

        Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
        Assert.Equal(before, (await db.GetAsync("/users.json")).Body);
    }
}
