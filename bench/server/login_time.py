"""Times password logins (the PBKDF2 hash dominates) against a server with the production parameters.

usage: login_time.py BASE_URL ROUNDS
"""
import hashlib
import json
import os
import statistics
import sys
import time
import urllib.request


def post(base, body):
    request = urllib.request.Request(base + "api/login", data=json.dumps(body).encode(), headers={"Content-Type": "application/json"})
    with urllib.request.urlopen(request, timeout=60) as reply:
        return json.load(reply)


def main():
    base, rounds = sys.argv[1], int(sys.argv[2])
    account = {"type": 4, "username": "hashtime1", "password": "bench-password", "sign": ""}
    post(base, account)
    password_ms = []
    for _ in range(rounds):
        started = time.perf_counter()
        assert post(base, account)["code"] == 1000
        password_ms.append((time.perf_counter() - started) * 1000)
    sign = post(base, account)["data"]["info"]["sign"]
    sign_ms = []
    for _ in range(rounds):
        started = time.perf_counter()
        reply = post(base, {"type": 4, "username": "hashtime1", "password": "", "sign": sign})
        sign_ms.append((time.perf_counter() - started) * 1000)
        sign = reply["data"]["info"]["sign"]
    raw_ms = []
    for _ in range(5):
        started = time.perf_counter()
        hashlib.pbkdf2_hmac("sha256", b"bench-password", os.urandom(16), 600_000, 32)
        raw_ms.append((time.perf_counter() - started) * 1000)
    print(f"PBKDF2-HMAC-SHA256 x 600000 alone (OpenSSL through Python, same machine): median {statistics.median(raw_ms):.1f} ms")
    print(f"password login: median {statistics.median(password_ms):.1f} ms, min {min(password_ms):.1f} ms over {rounds} sequential logins")
    print(f"sign login:     median {statistics.median(sign_ms):.1f} ms, min {min(sign_ms):.1f} ms over {rounds} sequential logins")


main()
