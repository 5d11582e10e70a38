using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Services.Publisher.Requests;

/// <summary>A server's own account of why it refused a request.</summary>
internal sealed record ErrorData(int code, string? msg);

/// <summary>How a request ended. An error without <see cref="internalClientError"/> means that no readable answer came.</summary>
internal sealed class ServerResponse<T> where T : class
{
    [MemberNotNullWhen(false, nameof(data))]
    public bool isError => data is null;

    public ErrorData? internalClientError { get; private init; }

    public T? data { get; private init; }

    public static ServerResponse<T> CreateErrorResponse() => new();

    public static ServerResponse<T> CreateInternalErrorResponse(ErrorData error) => new() { internalClientError = error };

    public static ServerResponse<T> CreateSuccessfulResponse(T data) => new() { data = data };
}

/// <summary>The answer to a request of which only the status counts.</summary>
internal sealed class IgnoredAnswer;
