using System.Text.Json.Serialization;

namespace Velto.Communication;

/// <summary>An outbound body. It is written as its own type, without a type tag.</summary>
[JsonDerivedType(typeof(MessageBodyBean))]
[JsonDerivedType(typeof(MessageLogReportBean))]
public class BaseMessageBodyBean;
