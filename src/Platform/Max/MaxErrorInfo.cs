namespace Platform.Max;

/// <summary>Why a load or a display failed.</summary>
public sealed record MaxErrorInfo(int Code, string Message);
