/*
 * Handles the routes for SMS codes, registration, login, moving to another number and cancelling
 * an account. A client first calls sendCode, then checkCode, which returns a ticket bound to the
 * number and the device; register, login, switchPhones and cancellation each spend such a ticket
 * through ProvedPhone. Codes, tickets and users live in stores reached through the server context,
 * so this class holds no changing state of its own. A request that fails a check ends in a
 * RefusedException.
 */
using System.Text.RegularExpressions;

namespace Velto.Server;

/// <summary>An account's life: the SMS check, registration, login, a change of number and cancellation.</summary>
internal sealed partial class AccountEndpoints(ServerContext server) : IEndpointGroup
{
    private const string NumberTaken = "该手机号已被注册";

    private static readonly FieldLayout UserPhoneTicket = new("user_id", "phone", "token");

    // The password is the same for everybody and nothing logs in with it, so it is not kept.
    private static readonly FieldLayout Registration = new(
        "phone", "token", "password", "wechat_app_id", "qq_app_id", "unionid", "age_group", "nickname", "sex")
    {
        FreeText = "nickname",
    };

    /// <summary>
    /// Exactly eleven ASCII digits, the first 1 and the second 3 to 9. The \z anchor refuses a
    /// trailing newline, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"^1[3-9][0-9]{9}\z")]
    private static partial Regex MobileNumber { get; }

    public void Map(Routes routes)
    {
        routes.ForAnyone("/api/user/sendCode", new("type", "phone"), SendCode);
        routes.ForAnyone("/api/user/checkCode", new("phone", "type", "code"), CheckCode);
        routes.ForAnyone("/api/user/isLogin", new("logintype", "id", "code"), IsRegistered);
        routes.ForAnyone("/api/user/register", Registration, Register);
        routes.ForAnyone("/api/user/login", new("phone", "token"), LogIn);
        routes.ForUser("/api/user/userIdLogin", new("user_id"), (user, request) => UserReply.For(user, request, server));
        routes.ForUser("/api/user/switchPhones", UserPhoneTicket, SwitchPhone);
        routes.ForUser("/api/user/cancellation", UserPhoneTicket, Cancel);
    }

    private static string PhoneOf(ApiRequest request)
    {
        string phone = request.Text("phone");
        return MobileNumber.IsMatch(phone) ? phone : throw new RefusedException("请输入正确的手机号码");
    }

    private string SendCode(ApiRequest request)
    {
        server.Codes.Send(PhoneOf(request));
        return "";
    }

    private string CheckCode(ApiRequest request) => server.Codes.Check(PhoneOf(request), request.Text("code"), request.Device);

    private string IsRegistered(ApiRequest request)
    {
        return request.Text("logintype") == "phone" && server.Users.WithPhone(request.Text("id")) is not null ? "1" : "0";
    }

    private object Register(ApiRequest request)
    {
        // Nickname and sex are read before the ticket is spent, so a bad profile field leaves the
        // ticket usable for another attempt.
        string nickname = ProfileEndpoints.NicknameOf(request);
        int sex = ProfileEndpoints.SexOf(request);
        return Admit(server.Users.Create(ProvedPhone(request), nickname, sex) ?? throw new RefusedException(NumberTaken), request);
    }

    private object LogIn(ApiRequest request)
    {
        return Admit(server.Users.WithPhone(ProvedPhone(request)) ?? throw new RefusedException("该手机号尚未注册"), request);
    }

    private object Admit(User user, ApiRequest request)
    {
        server.Users.LogIn(user, request.Device);
        return UserReply.For(user, request, server);
    }

    private object SwitchPhone(User user, ApiRequest request)
    {
        // The request holds the new number's ticket only; the old number's check was made on the same device just before.
        if (!server.Codes.HasProved(user.Phone, request.Device))
        {
            throw new RefusedException("请先验证当前手机号");
        }

        // HasProved above leaves the old number's ticket in place; only the new number's is spent
        // here, and it stays spent even when TryMove finds the number taken.
        string phone = ProvedPhone(request);
        return server.Users.TryMove(user, phone)
            ? UserReply.For(user with { Phone = phone }, request, server)
            : throw new RefusedException(NumberTaken);
    }

    private string Cancel(User user, ApiRequest request)
    {
        // The ticket must be for the account's current number. It is spent before the comparison,
        // so a mismatch costs it too.
        if (ProvedPhone(request) != user.Phone)
        {
            throw new RefusedException("手机号与当前账号不符");
        }

        server.Users.Delete(user);
        if (Directory.Exists(server.Folders.User(user.Id)))
        {
            Directory.Delete(server.Folders.User(user.Id), recursive: true);
        }

        return "";
    }

    /// <summary>
    /// Redeem throws unless the ticket fits both number and device, so a phone returned from here
    /// has been proved, and the same ticket cannot serve a second request.
    /// </summary>
    private string ProvedPhone(ApiRequest request)
    {
        string phone = PhoneOf(request);
        server.Codes.Redeem(phone, request.Device, request.Text("token"));
        return phone;
    }
}
