using System.Globalization;

namespace XJ.RTC;

/// <summary>Wraps the engine's signalling for the app's websocket.</summary>
public static class TransferHelper
{
    public static string getSendMsgObjStr(byte[] result)
    {
        JNIWebSocketMessage message = HPMarshaller.Read<JNIWebSocketMessage>(result);
        var data = new DataObj();
        data.setCmd(message.cmd);
        data.setSdkMsg(message.msg);
        return Json.Write(new SendMsgObj(data));
    }
}

/// <summary>The envelope of an outgoing signalling message.</summary>
public sealed class SendMsgObj(DataObj data)
{
    public string seq = TimeHelper.GetMillSecond().ToString(CultureInfo.InvariantCulture);
    public string cmd = "UniRelaySdKMsg";
    public DataObj data = data;
}

/// <summary>The engine's own command and text inside a <see cref="SendMsgObj"/>.</summary>
public sealed class DataObj
{
    public string? cmd;
    public string? sdkMsg;

    public string? getCmd() => cmd;

    public void setCmd(string? value) => cmd = value;

    public string? getSdkMsg() => sdkMsg;

    public void setSdkMsg(string? value) => sdkMsg = value;
}
