namespace Game.Tests.Services;

/// <summary>
/// What the server sends back. <see cref="BytePause"/> above zero sends the body one byte at a time with that pause;
/// <see cref="DeclaredLength"/> announces another length than the body's, and -1 announces none (the body ends at the close);
/// <see cref="Location"/> sends a "Location" header (a redirect's target).
/// </summary>
sealed record LoopbackReply(int Status, byte[] Body, string ContentType = "application/octet-stream", TimeSpan BytePause = default, long? DeclaredLength = null, string? Location = null);
