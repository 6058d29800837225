namespace Orvanta.Engine.Web;

/// <summary>
/// A file part of a multipart post: the form field it fills, the file name the server sees, its
/// bytes and their content type. The bytes are copied when the request starts.
/// </summary>
public readonly record struct WebFilePart(string FieldName, string FileName, byte[] Bytes, string ContentType = "application/octet-stream");
