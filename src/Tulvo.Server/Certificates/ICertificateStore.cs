namespace Tulvo.Server.Certificates;

/// <summary>The certificates a store keeps, one per player, keyed by their random id and never by a phone.</summary>
public interface ICertificateStore
{
    /// <summary>
    /// The certificate of the player with this phone: the one they have, or one issued now under <paramref name="newId"/>
    /// with their name, district and state, <paramref name="completedOn"/> and the groups they completed. Null when
    /// no player has the phone.
    /// </summary>
    Task<IssuedCertificate?> IssueCertificateAsync(string phone, string completedOn, ulong newId, CancellationToken cancel);

    Task<IssuedCertificate?> FindCertificateAsync(ulong id, CancellationToken cancel);

    /// <summary>The certificate of the player with this id (the dashboard's worker), or null when none was issued.</summary>
    Task<IssuedCertificate?> CertificateOfPlayerAsync(long playerId, CancellationToken cancel);

    /// <summary>Withdraws the certificate; one revoked already keeps its first date and reason. Null when there is none with the id.</summary>
    Task<IssuedCertificate?> RevokeCertificateAsync(ulong id, string reason, CancellationToken cancel);
}
