/*
 * Starts a server from a self-signed certificate written to a temporary folder, then posts to its
 * negotiate endpoint once over https and once over plain http. The https call must succeed with
 * exactly that certificate, and the plain call to the same port must fail. SelfSigned makes the
 * certificate, which the test keeps in memory for comparison while the server gets it as a file.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>Given a certificate, the server speaks only TLS, with that certificate.</summary>
public sealed class TlsTests
{
    [Fact]
    public async Task A_server_with_a_certificate_answers_over_tls_only()
    {
        string folder = Directory.CreateTempSubdirectory("serve-tls-").FullName;
        try
        {
            string file = Path.Combine(folder, "server.pfx");
            using var certificate = SelfSigned();
            // The PFX carries the private key along with the certificate, and a server cannot
            // complete a TLS handshake without that key.
            await File.WriteAllBytesAsync(file, certificate.Export(X509ContentType.Pkcs12), TestContext.Current.CancellationToken);
            await using var server = await TestServer.StartAsync(options: TestServer.Quick with { CertificateFile = file });
            Assert.True(server.Secure);
            Assert.StartsWith("https://127.0.0.1:", server.Address(), StringComparison.Ordinal);

            // A self-signed certificate chains to no trusted root, so the default validation would
            // refuse it; comparing thumbprints also proves which certificate was presented.
            using var handler = new HttpClientHandler
            {
                // Only this test's own certificate is trusted.
                ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented?.Thumbprint == certificate.Thumbprint,
            };
            using var client = new HttpClient(handler);
            using var secure = await client.PostAsync(server.Address() + "/play/negotiate?negotiateVersion=1", null, TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.OK, secure.StatusCode);
            Assert.Contains("connectionId", await secure.Content.ReadAsStringAsync(TestContext.Current.CancellationToken), StringComparison.Ordinal);

            using var plain = new HttpClient();
            // PostAsync does not throw for an HTTP error status, so this demands that no HTTP
            // answer comes back at all.
            await Assert.ThrowsAsync<HttpRequestException>(() =>
                plain.PostAsync($"http://127.0.0.1:{server.Port}/play/negotiate?negotiateVersion=1", null, TestContext.Current.CancellationToken));
        }
        finally
        {
            // The server is declared inside the try block, so it is disposed before the folder
            // holding its certificate is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
