using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Vorrel.Scoreboard;

/// <summary>Answers every request: the health page, reads, writes and event streams.</summary>
internal sealed partial class RestEndpoint(
    ValueWriter values, RecordWriter records, EventStreamEndpoint streams, PushKeys pushKeys,
    HostCheck hosts, ScoreboardOptions settings, ILogger<RestEndpoint> log)
{
    public async Task HandleAsync(HttpContext context)
    {
        string rawPath = RawPath(context);
        try
        {
            if (!hosts.Allows(context.Request.Host))
            {
                throw DatabaseException.BadRequest("Unknown host: the server answers only to its own names");
            }

            if (rawPath == "/health" && HttpMethods.IsGet(context.Request.Method))
            {
                await context.Response.WriteAsync("ok", context.RequestAborted);
                return;
            }

            DatabasePath path = DatabasePath.ParseRequestTarget(rawPath);
            RequestOptions options = RequestOptions.Parse(context.Request.Query);
            string method = context.Request.Method;
            if (HttpMethods.IsGet(method) && IsStreamRequest(context.Request))
            {
                await streams.RunAsync(context, path, options);
            }
            else if (HttpMethods.IsGet(method))
            {
                await ReadAsync(context, path, options);
            }
            else if (HttpMethods.IsPut(method) || HttpMethods.IsPatch(method) || HttpMethods.IsPost(method)
                     || HttpMethods.IsDelete(method))
            {
                await WriteAsync(context, path, options);
            }
            else
            {
                throw new DatabaseException(StatusCodes.Status405MethodNotAllowed, "Method not allowed");
            }
        }
        catch (DatabaseException refusal) when (!context.Response.HasStarted)
        {
            LogRefusal(log, context.Request.Method, rawPath, refusal.Status);
            await WriteErrorAsync(context, refusal.Status, refusal.Message);
        }
        catch (Exception failure) when (PostgresUserStore.IsUnavailable(failure) && !context.Response.HasStarted)
        {
            LogUnavailable(log, context.Request.Method, rawPath, failure.Message);
            await WriteErrorAsync(context, StatusCodes.Status503ServiceUnavailable, "Service unavailable; try again later");
        }
        catch (Exception failure) when (failure is not OperationCanceledException && !context.Response.HasStarted)
        {
            LogFailure(log, context.Request.Method, rawPath, failure);
            await WriteErrorAsync(context, StatusCodes.Status500InternalServerError, "Internal server error");
        }
    }

    private async Task ReadAsync(HttpContext context, DatabasePath path, RequestOptions options)
    {
        QuerySql? query = ValueWriter.Prepare(path, options.Query);
        if (options.Silent)
        {
            context.Response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }

        context.Response.ContentType = "application/json; charset=utf-8";
        await using var writer = new Utf8JsonWriter(context.Response.BodyWriter, options.Pretty ? JsonOutput.Indented : JsonOutput.Compact);
        await values.WriteAsync(path, query, writer, context.Response.BodyWriter, context.RequestAborted);
    }

    private async Task WriteAsync(HttpContext context, DatabasePath path, RequestOptions options)
    {
        JsonNode? answer = await StoreAsync(context, path, options);
        if (options.Silent)
        {
            context.Response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }

        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer?.ToJsonString(JsonOutput.Serializer) ?? "null", context.RequestAborted);
    }

    /// <summary>Stores the request's writes; the answer is what a non-silent write echoes.</summary>
    private async Task<JsonNode?> StoreAsync(HttpContext context, DatabasePath path, RequestOptions options)
    {
        string method = context.Request.Method;
        JsonNode? body = HttpMethods.IsDelete(method)
            ? null
            : await RequestBody.ReadJsonAsync(context.Request, settings.BodyTimeout, context.RequestAborted);
        List<LeafWrite> writes;
        JsonNode? answer = body;
        if (HttpMethods.IsPatch(method))
        {
            writes = PatchWrites(path, body);
        }
        else if (HttpMethods.IsPost(method))
        {
            JsonTree.CheckKeys(body);
            string key = pushKeys.Next();
            writes = [new LeafWrite(path.Child([key]), body)];
            answer = new JsonObject { ["name"] = key };
        }
        else
        {
            JsonTree.CheckKeys(body);
            writes = [new LeafWrite(path, body)];
        }

        await records.WriteAsync(writes, options.Auth, ClientAddress.Of(context), context.RequestAborted);
        return answer;
    }

    private static List<LeafWrite> PatchWrites(DatabasePath path, JsonNode? body)
    {
        if (body is not JsonObject children)
        {
            throw DatabaseException.BadRequest("Invalid data; PATCH needs a JSON object");
        }

        var writes = new List<LeafWrite>(children.Count);
        foreach (KeyValuePair<string, JsonNode?> child in children)
        {
            JsonTree.CheckKeys(child.Value);
            writes.Add(new LeafWrite(path.Child(child.Key.Split('/')), child.Value));
        }

        return writes;
    }

    private static bool IsStreamRequest(HttpRequest request) =>
        request.Headers.Accept.Any(accept => accept?.Contains("text/event-stream", StringComparison.OrdinalIgnoreCase) == true);

    /// <summary>The path as sent, still percent-encoded, without the query (which may hold a credential).</summary>
    private static string RawPath(HttpContext context)
    {
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "/";
        int queryStart = target.IndexOf('?', StringComparison.Ordinal);
        return queryStart < 0 ? target : target[..queryStart];
    }

    private static async Task WriteErrorAsync(HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(new JsonObject { ["error"] = message }.ToJsonString(JsonOutput.Serializer), context.RequestAborted);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "{Method} {Path} refused with {Status}")]
    private static partial void LogRefusal(ILogger log, string method, string path, int status);

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Method} {Path} answered 503: the database is unavailable ({Reason})")]
    private static partial void LogUnavailable(ILogger log, string method, string path, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Method} {Path} failed")]
    private static partial void LogFailure(ILogger log, string method, string path, Exception failure);
}
