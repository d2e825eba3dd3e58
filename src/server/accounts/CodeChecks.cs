/*
 * Keeps sent codes and earned tickets in two in-memory lists, so a restart loses both. Send
 * records a code for a phone, Check trades the newest code for a ticket tied to phone and device,
 * and Redeem removes that ticket, while HasProved only looks. One lock guards both lists, and each
 * public method prunes them by the clock before reading.
 */
using System.Security.Cryptography;

namespace Velto.Server;

/// <summary>Proves that a device's user holds a number: a code goes out by SMS, and giving it back earns a ticket for one use.</summary>
internal sealed class CodeChecks(SmsInbox inbox, TimeProvider clock)
{
    private const int TriesPerCode = 5;

    // Each new code brings new tries, so the codes are rationed too.
    private const int CodesPerWindow = 10;

    private static readonly TimeSpan Window = TimeSpan.FromHours(1);
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan TicketLifetime = TimeSpan.FromMinutes(15);

    private readonly Lock _lock = new();
    private readonly List<SentCode> _codes = [];
    private readonly List<Ticket> _tickets = [];

    public void Send(string phone)
    {
        lock (_lock)
        {
            var now = Prune();
            if (_codes.Count(sent => sent.Phone == phone) >= CodesPerWindow)
            {
                throw new RefusedException("验证码发送过于频繁，请稍后再试");
            }

            string code = RandomNumberGenerator.GetString("0123456789", 6);
            inbox.Deliver(phone, code);
            _codes.Add(new SentCode(phone, code, now));
        }
    }

    /// <returns>The ticket.</returns>
    public string Check(string phone, string code, string device)
    {
        lock (_lock)
        {
            var now = Prune();
            // Only the newest code counts: after a second one is sent, the first is a wrong guess
            // against it and uses up one of its tries. With five tries, the fifth miss leaves 0,
            // and even the right code is then refused.
            var sent = _codes.FindLast(sent => sent.Phone == phone);
            if (sent is null || sent.TriesLeft == 0 || now - sent.At >= CodeLifetime)
            {
                throw new RefusedException("验证码已失效，请重新获取");
            }

            if (!Secrets.Same(code, sent.Code))
            {
                sent.TriesLeft--;
                throw new RefusedException("验证码错误");
            }

            // A used code is spent but stays listed, so it still counts towards the hour's ten and
            // no older code takes its place.
            sent.TriesLeft = 0;
            _tickets.Add(new Ticket(phone, device, Secrets.Create(), now));
            return _tickets[^1].Text;
        }
    }

    public void Redeem(string phone, string device, string ticket)
    {
        lock (_lock)
        {
            Prune();
            if (_tickets.RemoveAll(held => held.Phone == phone && held.Device == device && Secrets.Same(ticket, held.Text)) == 0)
            {
                throw new RefusedException("验证已失效，请重新验证");
            }
        }
    }

    /// <summary>Whether the device holds an unused ticket for the number.</summary>
    public bool HasProved(string phone, string device)
    {
        lock (_lock)
        {
            Prune();
            return _tickets.Exists(held => held.Phone == phone && held.Device == device);
        }
    }

    /// <summary>
    /// Call only with the lock held. Codes stay listed beyond their five minutes because Send
    /// counts a full hour of them.
    /// </summary>
    private DateTimeOffset Prune()
    {
        var now = clock.GetUtcNow();
        _codes.RemoveAll(sent => now - sent.At >= Window);
        _tickets.RemoveAll(ticket => now - ticket.At >= TicketLifetime);
        return now;
    }

    private sealed record SentCode(string Phone, string Code, DateTimeOffset At)
    {
        public int TriesLeft { get; set; } = TriesPerCode;
    }

    private sealed record Ticket(string Phone, string Device, string Text, DateTimeOffset At);
}
