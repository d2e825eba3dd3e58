using System.Text.Json;
using Velto.Base;

namespace Velto.Communication.Tests;

public class WireFormatTests
{
    [Fact]
    public void A_request_is_the_device_pairs_then_its_own_then_the_app_key_all_unescaped()
    {
        using var host = new HeadlessHost();
        host.World.Provide(Deployment.On("https://app.example", "bucket"));

        PostParam request = NetParamsBuilderForSettings.GetFeedBack(7, "a=b&c 你好", null, ["one", "two"]);

        (string field, string data) = Assert.Single(request.FormData.Fields);
        string plain = NetworkEncryptionUtils.AesDecrypt(data, AppKeys.Current.EncryptKey)!;
        Assert.Equal(("https://app.example//api/user/feedback", "data"), (request.Url, field));
        Assert.StartsWith($"is_root=0&imei=&mac={SystemUtils.GetUuid()}&", plain);
        Assert.EndsWith($"&timer={TimeUtils.GetTimeStamp()}&user_id=7&info=a=b&c 你好&contact=&imgs=one###two&appKey={AppKeys.Current.AppKey}", plain);
        Assert.Equal("wss://app.example/acc", WebUrlAddress.WS_URL);
    }

    [Fact]
    public void A_body_is_written_with_its_fields_first_and_thirteen_of_them_again()
    {
        string text = Json.Write(new MessageWsBean { seq = "2", data = new MessageBodyBean { liveId = 5 } });

        JsonProperty[] body = [.. JsonElement.Parse(text).GetProperty("data").EnumerateObject()];
        Assert.Equal((45, "shelterLandmarkMd5", "versionCodeName", "Uuid"), (body.Length, body[0].Name, body[31].Name, body[32].Name));
        Assert.Equal(["liveId", "LiveId"], body.Where(member => member.Value.GetRawText() == "5").Select(member => member.Name));
        Assert.Equal(
            """{"seq":null,"cmd":null,"data":{"code":200,"codeMsg":null,"taskId":9},"versionCode":0}""",
            Json.Write(new MessageWsBean { data = new MessageLogReportBean { code = 200, taskId = 9 } }));
    }

    [Theory]
    [InlineData("""{"status":"ok","code":500}""", true)]
    [InlineData("""{"status":"OK"}""", false)]
    [InlineData("""{"code":200}""", false)]
    public void Only_the_status_ok_is_a_success(string reply, bool success) => Assert.Equal(success, Json.Read<ApiStringResponse>(reply)!.isSuccessed());
}
