using System.Globalization;

namespace Velto.Communication;

/// <summary>Wraps a request's parameters into the form that is posted.</summary>
public static class NetworkRequestParamBuilder
{
    public static WebForm AddBsBasic(IDictionary<string, string?>? valuePairs) =>
        new WebForm().AddField("data", NetworkEncryptionUtils.EncryptParams(valuePairs));

    public static WebForm AddBsFile(IDictionary<string, string?>? valuePairs) => AddBsBasic(valuePairs);

    public static WebForm AddBsUuid(string umid) => new WebForm().AddField("umid", umid);

    /// <summary>A whole request: the device parameters, then its own fields in the order given.</summary>
    /// <exception cref="ArgumentException">A name occurs twice.</exception>
    public static PostParam Build(string url, params (string Key, object? Value)[] fields)
    {
        OrderedDictionary<string, string?> pairs = NetParamsBaseBuilder.GetBaseParams();
        foreach ((string key, object? value) in fields)
        {
            pairs.Add(key, Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        return new PostParam { Url = url, FormData = AddBsBasic(pairs) };
    }
}
