namespace Manor.Client.Net;

/// <summary>
/// What a request was made for: a round, a period, what a screen showed when the player tapped. A request that has to wait for
/// the connection goes only while its occasion is still current. Once that has passed, carrying the request into whatever is
/// current by then would do what the player never asked for, so it is dropped and the player is told.
/// </summary>
/// <param name="IsCurrent">Asked just before the request would leave.</param>
/// <param name="WhenPassed">What the player is told when the request is dropped.</param>
public sealed record Occasion(Func<bool> IsCurrent, string WhenPassed);
