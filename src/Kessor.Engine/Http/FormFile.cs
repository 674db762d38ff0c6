namespace Kessor.Engine;

/// <summary>The file of a multipart form.</summary>
public sealed record FormFile(string FieldName, string FileName, string ContentType, byte[] Content);
