#!/usr/bin/env bash
# Runs every test project from a clean checkout: installs what the tests need, restores, builds,
# tests, and ends with one line of totals over all projects.
set -uo pipefail
cd "$(dirname "$0")/.."

bash scripts/install-deps.sh || echo "warning: some system packages could not be installed; tests that need them will say so"

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

dotnet build Tulvo.slnx -c Release -warnaserror -nologo -v quiet || { echo "0 passed, 1 failed"; exit 1; }

# The game server's tests use a throw-away PostgreSQL cluster, stopped and deleted when the run ends.
postgres_dir=$(mktemp -d /tmp/tulvo-postgres.XXXXXX)
trap 'bash scripts/postgres-test-cluster.sh stop "$postgres_dir"' EXIT
TULVO_TEST_POSTGRES=$(bash scripts/postgres-test-cluster.sh start "$postgres_dir") && export TULVO_TEST_POSTGRES \
  || echo "warning: PostgreSQL could not be started; the server's PostgreSQL tests will say so"

# The test projects run side by side, each into its own log, shown whole once all have ended.
status=0
pids=(); names=()
for project in tests/*/*.csproj; do
  [ -f "$project" ] && grep -q "<IsTestProject>true" "$project" || continue
  name=$(basename "$project" .csproj)
  run_tests() { dotnet test "$project" -c Release --no-build --nologo \
      --logger "trx;LogFileName=$PWD/$results/$name.trx" "$@"; }
  if [[ "$name" == *Desktop* ]] && [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
    xvfb-run -a -s "-screen 0 1920x1080x24" bash -c "$(declare -f run_tests); project='$project' results='$results' name='$name'; run_tests" \
      >"$results/$name.log" 2>&1 &
  else
    run_tests >"$results/$name.log" 2>&1 &
  fi
  pids+=($!); names+=("$name")
done
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || status=1
  cat "$results/${names[$i]}.log"
  # A project that ended without its results (a crash, a hang cut short) counts as failed.
  [ -f "$results/${names[$i]}.trx" ] || { echo "${names[$i]}: no test results"; status=1; }
done

passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*' "$trx")
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
